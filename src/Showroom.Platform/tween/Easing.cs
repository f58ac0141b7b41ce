namespace Showroom.Platform;

/// <summary>Easing curves: 0 maps to 0 and 1 to 1; the back curves overshoot on the way.</summary>
public static class Easing
{
    private const float Back = 1.70158f;

    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
        Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
        _ => t,
    };
}
