using RColor = Raylib_cs.Color;
using Color = Showroom.Platform.Color;

namespace Showroom.Desktop;

internal static class UiColor
{
    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/>, for raylib.</summary>
    public static RColor Ray(Color c, float alpha = 1f) =>
        new(c.r, c.g, c.b, (byte)Math.Clamp(c.a * alpha + 0.5f, 0f, 255f));

    public static System.Numerics.Vector4 Vec(Color c, float alpha = 1f) =>
        new(c.r / 255f, c.g / 255f, c.b / 255f, Math.Clamp(c.a / 255f * alpha, 0f, 1f));
}
