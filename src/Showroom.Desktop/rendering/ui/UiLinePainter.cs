using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>Draws a polyline as thick segments, with a dot at each point when asked.</summary>
internal static class UiLinePainter
{
    public static void Draw(UiPolyline line, UiRect rect, float unit, float alpha)
    {
        var points = line.points;
        if (points.Count == 0 || line.color.a == 0) return;
        var color = UiColor.Ray(line.color, alpha);
        float thick = MathF.Max(1f, line.thickness * unit);
        var previous = UiPolyline.ToPixels(points[0], rect);
        for (int i = 1; i < points.Count && line.thickness > 0; i++)
        {
            var next = UiPolyline.ToPixels(points[i], rect);
            Raylib.DrawLineEx(previous, next, thick, color);
            // A round joint, so thick corners do not show notches.
            if (thick > 2f) Raylib.DrawCircleV(next, thick / 2, color);
            previous = next;
        }
        if (line.pointRadius <= 0) return;
        float r = line.pointRadius * unit;
        foreach (var p in points) Raylib.DrawCircleV(UiPolyline.ToPixels(p, rect), r, color);
    }
}
