/*
 * Works across a wall from start to end, keeping in u how far it is already built, and up each
 * column of openings, keeping the same in y. Build lays solid boxes in the gaps and calls Window
 * for glazed openings; an unglazed one stays an empty hole. WallLine turns wall coordinates into
 * positions and sizes, so nothing here depends on which way the wall runs.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Fills a wall around its openings with white solid pieces and puts tinted glass with thin dark
/// frames into the glazed ones. Openings that share a u range stack in one column.
/// </summary>
public static class WallBuilder
{
    private const float FrameWidth = 0.08f;
    /// <summary>A glazed opening taller than this gets a transom at the mezzanine floor line.</summary>
    private const float TransomAbove = 5f;

    /// <summary>
    /// Openings stack only when from and to are exactly equal, and columns must not overlap, since
    /// u jumps to each column's end. For a wall from 0 to 10, 4 high, with an opening at 2..5 and y
    /// 1..3, the piers cover 0..2 and 5..10, and the solids cover y 0..1 and 3..4.
    /// </summary>
    public static void Build(ShapeBrush brush, string name, WallLine line, float start, float end, float height, IReadOnlyList<WallOpening> openings)
    {
        float t = FloorPlan.WallThickness, u = start;
        var columns = openings.GroupBy(o => (o.from, o.to)).OrderBy(g => g.Key.from).ToList();
        // Piers, solids and windows draw on one counter, so no two pieces of a wall share a
        // number.
        int piece = 0;
        foreach (var column in columns)
        {
            var (from, to) = column.Key;
            if (from > u) brush.Box($"{name}Pier{piece++}", line.Point((u + from) / 2f, height / 2f), line.Size(from - u, height, t), ShowroomPalette.Wall);
            float y = 0f;
            foreach (var o in column.OrderBy(o => o.bottom))
            {
                if (o.bottom > y) brush.Box($"{name}Solid{piece++}", line.Point((from + to) / 2f, (y + o.bottom) / 2f), line.Size(to - from, o.bottom - y, t), ShowroomPalette.Wall);
                if (o.glazed) Window(brush, $"{name}Window{piece++}", line, o);
                y = o.top;
            }
            if (height > y) brush.Box($"{name}Solid{piece++}", line.Point((from + to) / 2f, (y + height) / 2f), line.Size(to - from, height - y, t), ShowroomPalette.Wall);
            u = to;
        }
        if (end > u) brush.Box($"{name}Pier{piece}", line.Point((u + end) / 2f, height / 2f), line.Size(end - u, height, t), ShowroomPalette.Wall);
    }

    private static void Window(ShapeBrush brush, string name, WallLine line, WallOpening o)
    {
        // Frame bars are 0.6 of the wall's thickness and centred in it, so they sit back from both
        // faces.
        float mid = (o.from + o.to) / 2f, width = o.to - o.from, h = o.top - o.bottom, f = FrameWidth, depth = FloorPlan.WallThickness * 0.6f;
        brush.Box(name + "Glass", line.Point(mid, (o.bottom + o.top) / 2f), line.Size(width, h, 0.03f), ShowroomPalette.Glass, 0.9f);
        brush.Box(name + "Head", line.Point(mid, o.top - f / 2f), line.Size(width, f, depth), ShowroomPalette.Frame, 0.4f);
        brush.Box(name + "Sill", line.Point(mid, o.bottom + f / 2f), line.Size(width, f, depth), ShowroomPalette.Frame, 0.4f);
        // Moving the centre in by half a bar keeps the jamb inside the opening: with from = 2 it
        // covers 2 to 2.08.
        brush.Box(name + "JambA", line.Point(o.from + f / 2f, (o.bottom + o.top) / 2f), line.Size(f, h, depth), ShowroomPalette.Frame, 0.4f);
        brush.Box(name + "JambB", line.Point(o.to - f / 2f, (o.bottom + o.top) / 2f), line.Size(f, h, depth), ShowroomPalette.Frame, 0.4f);
        // The transom's height is measured from the wall's base, not from the sill. A tall opening
        // gets no mullion, however wide it is.
        if (h > TransomAbove)
            brush.Box(name + "Transom", line.Point(mid, FloorPlan.MezzanineHeight - 0.1f), line.Size(width, f, depth), ShowroomPalette.Frame, 0.4f);
        else if (width > 3f)
            brush.Box(name + "Mullion", line.Point(mid, (o.bottom + o.top) / 2f), line.Size(f * 0.6f, h, depth), ShowroomPalette.Frame, 0.4f);
    }
}
