using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Turns a chain of spans into corner points: from each corner it looks along the chain for the
/// farthest span still in straight sight over walkable spans (cell by cell, following the links,
/// so a line of sight never jumps between floors or through a blocked cell).
/// </summary>
internal static class NavPathSmoother
{
    public static void Corners(NavGrid grid, Vector3 start, List<int> spans, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        if (spans.Count == 0) return;
        var anchor = start;
        int anchorSpan = spans[0], i = 0, last = spans.Count - 1;
        grid.CellCoords(start.X, start.Z, out int sx, out int sz);
        if (grid.CellIndex(sx, sz) != grid.SpanCell[anchorSpan])
        {
            // Started beside the walkable area: step onto it first.
            anchor = grid.ClampToSpan(anchorSpan, start);
            corners.Add(anchor);
        }
        while (i < last)
        {
            int j = i + 1;
            for (int k = i + 1; k <= last; k++)
            {
                if (!InSight(grid, anchor, anchorSpan, Point(grid, spans, k, end), spans[k])) break;
                j = k;
            }
            var corner = Point(grid, spans, j, end);
            corners.Add(corner);
            anchor = corner; anchorSpan = spans[j]; i = j;
        }
        if (corners.Count == 1 || corners[^1] != end) corners.Add(end);
    }

    private static Vector3 Point(NavGrid grid, List<int> spans, int k, Vector3 end) => k == spans.Count - 1 ? end : grid.SpanCenter(spans[k]);

    /// <summary>Whether the segment a..b runs over walkable spans only, from span <paramref name="from"/> to span <paramref name="to"/>.</summary>
    public static bool InSight(NavGrid grid, Vector3 a, int from, Vector3 b, int to) => Walk(grid, from, a, b, requireWalkable: true) == to;

    /// <summary>
    /// Follows the links cell by cell along the segment a..b (ground plan), starting on span
    /// <paramref name="from"/>; returns the span reached under b, or -1 where the surface breaks off
    /// (or, when asked, a blocked span is crossed).
    /// </summary>
    public static int Walk(NavGrid grid, int from, Vector3 a, Vector3 b, bool requireWalkable)
    {
        float x0 = (a.X - grid.OriginX) / grid.Cell, z0 = (a.Z - grid.OriginZ) / grid.Cell;
        float x1 = (b.X - grid.OriginX) / grid.Cell, z1 = (b.Z - grid.OriginZ) / grid.Cell;
        int ix = (int)MathF.Floor(x0), iz = (int)MathF.Floor(z0);
        int tx = (int)MathF.Floor(x1), tz = (int)MathF.Floor(z1);
        float dx = x1 - x0, dz = z1 - z0;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float tMaxX = sx != 0 ? (sx > 0 ? ix + 1 - x0 : x0 - ix) / MathF.Abs(dx) : float.PositiveInfinity;
        float tMaxZ = sz != 0 ? (sz > 0 ? iz + 1 - z0 : z0 - iz) / MathF.Abs(dz) : float.PositiveInfinity;
        float tDeltaX = sx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = sz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        int span = from;
        int guard = Math.Abs(tx - ix) + Math.Abs(tz - iz) + 2;
        while ((ix != tx || iz != tz) && guard-- > 0)
        {
            int d;
            if (sx != 0 && sz != 0 && MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                // Through a cell corner: the diagonal step, as the search takes it.
                ix += sx; iz += sz; tMaxX += tDeltaX; tMaxZ += tDeltaZ;
                d = sx > 0 ? (sz > 0 ? 4 : 7) : (sz > 0 ? 5 : 6);
                if (requireWalkable && !NavPathfinder.CornerClear(grid, span, d)) return -1;
            }
            else if (tMaxX < tMaxZ) { ix += sx; tMaxX += tDeltaX; d = sx > 0 ? 0 : 2; }
            else { iz += sz; tMaxZ += tDeltaZ; d = sz > 0 ? 1 : 3; }
            span = grid.Links[span * 8 + d];
            if (span < 0 || (requireWalkable && !grid.Walkable(span))) return -1;
        }
        return ix == tx && iz == tz ? span : -1;
    }
}
