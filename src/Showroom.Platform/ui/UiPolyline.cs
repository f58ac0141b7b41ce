using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A line through points given in the object's rectangle as fractions: (0, 0) its bottom-left
/// corner, (1, 1) its top-right, as a chart's values are. <see cref="thickness"/> and
/// <see cref="pointRadius"/> are in UI units; a thickness of 0 draws only the dots, a radius of
/// 0 no dots.
/// </summary>
public sealed class UiPolyline : Graphic
{
    public readonly List<Vector2> points = new();
    public float thickness = 2f;
    public float pointRadius;

    public UiPolyline() { raycastTarget = false; }

    /// <summary>The point in window pixels for a rectangle.</summary>
    public static Vector2 ToPixels(Vector2 point, UiRect rect) =>
        new(rect.x + point.X * rect.width, rect.y + (1f - point.Y) * rect.height);
}
