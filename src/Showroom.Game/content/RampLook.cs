namespace Showroom.Game;

/// <summary>Measures of a display ramp: a round turntable with a price board at its front edge.</summary>
public static class RampLook
{
    public const float Diameter = 4.5f;
    public const float Height = 0.3f;
    public const float RimHeight = 0.07f;
    public const float BoardHeight = 1.5f;
    public const float BoardWidth = 1.5f;
    public const float PanelHeight = 0.85f;
    /// <summary>Least gap between the edges of two ramps.</summary>
    public const float EdgeGap = 2f;
    public const float RetailLineHeight = 0.2f;
    public const float OfferLineHeight = 0.3f;
}
