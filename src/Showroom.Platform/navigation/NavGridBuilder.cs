/*
 * Turns the surface planes into the compact arrays that path search and agent movement read. Build
 * fixes the grid's extent and cell size, samples the planes, then sorts and merges the samples
 * into spans ordered by cell and, within a cell, by rising height; CellStart and the ceiling test
 * both depend on that order. Link runs last because it skips spans already blocked by a ceiling.
 * NavigationSystem calls Build when the surfaces change, and carves obstacles into the result
 * afterwards.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Builds the layered grid from the walkable surfaces: samples every surface at the cell
/// centres, merges samples of nearly one height into one span (the higher wins), blocks spans
/// with too little headroom under the next span up, and links neighbouring spans whose height
/// differs by no more than a step or the steepest walkable slope over that distance.
/// </summary>
internal static class NavGridBuilder
{
    private const int MaxCells = 4_000_000;
    private const float MergeHeight = 0.3f;

    public static NavGrid? Build(IReadOnlyList<SurfacePlane> planes, NavigationSystem settings)
    {
        var usable = planes.Where(p => p.IsWalkableShape).ToArray();
        // Without a usable surface there is no grid, and NavigationSystem then skips its frame
        // step.
        if (usable.Length == 0) return null;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var p in usable)
        {
            minX = MathF.Min(minX, p.MinXZ.X); minZ = MathF.Min(minZ, p.MinXZ.Y);
            maxX = MathF.Max(maxX, p.MaxXZ.X); maxZ = MathF.Max(maxZ, p.MaxXZ.Y);
        }
        float cell = MathF.Max(0.05f, settings.cellSize);
        int width, depth;
        // Doubles the cell until the grid fits: 2000 m by 2000 m at 0.5 gives 16 million cells, at
        // 1.0 exactly the 4 million allowed. The long product keeps the test itself from
        // overflowing.
        while (true)
        {
            width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell));
            depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell));
            if ((long)width * depth <= MaxCells) break;
            cell *= 2f;
        }

        var samples = new List<(int cell, float y, int surface)>();
        for (int i = 0; i < usable.Length; i++)
        {
            var p = usable[i];
            // An upper edge on the grid border floors to one past the last cell (10 m at 0.5 gives
            // 20, with width 20), hence the clamp.
            int x0 = Math.Max(0, (int)MathF.Floor((p.MinXZ.X - minX) / cell)), x1 = Math.Min(width - 1, (int)MathF.Floor((p.MaxXZ.X - minX) / cell));
            int z0 = Math.Max(0, (int)MathF.Floor((p.MinXZ.Y - minZ) / cell)), z1 = Math.Min(depth - 1, (int)MathF.Floor((p.MaxXZ.Y - minZ) / cell));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                    if (p.HeightAt(minX + (x + 0.5f) * cell, minZ + (z + 0.5f) * cell, out float y)) samples.Add((z * width + x, y, i));
        }
        samples.Sort((a, b) => a.cell != b.cell ? a.cell.CompareTo(b.cell) : a.y.CompareTo(b.y));

        var kept = new List<(int cell, float y, int surface)>(samples.Count);
        foreach (var s in samples)
        {
            // Compares with the last kept height, which moves up on each merge, so 0, 0.2 and 0.4
            // collapse into 0.4.
            if (kept.Count > 0 && kept[^1].cell == s.cell && s.y - kept[^1].y < MergeHeight) kept[^1] = s;
            else kept.Add(s);
        }

        int n = kept.Count;
        var cellStart = new int[width * depth + 1];
        // Counts go one slot up so the running sum yields start offsets: 2, 0 and 1 spans become
        // 0, 2, 2, 3, and an empty cell has equal start and end.
        foreach (var s in kept) cellStart[s.cell + 1]++;
        for (int c = 0; c < width * depth; c++) cellStart[c + 1] += cellStart[c];
        var grid = new NavGrid
        {
            Cell = cell, OriginX = minX, OriginZ = minZ, Width = width, Depth = depth,
            CellStart = cellStart,
            SpanY = kept.Select(s => s.y).ToArray(),
            SpanSurface = kept.Select(s => s.surface).ToArray(),
            SpanCell = kept.Select(s => s.cell).ToArray(),
            SpanX = kept.Select(s => minX + (s.cell % width + 0.5f) * cell).ToArray(),
            SpanZ = kept.Select(s => minZ + (s.cell / width + 0.5f) * cell).ToArray(),
            Links = new int[n * 8],
            Blocked = new byte[n],
            Region = new int[n],
            Planes = usable,
            LevelWays = usable.Select(Way).Where(w => w.highY - w.lowY > 1f).ToArray(),
        };
        for (int s = 0; s + 1 < n; s++)
            if (grid.SpanCell[s + 1] == grid.SpanCell[s] && grid.SpanY[s + 1] - grid.SpanY[s] < settings.agentHeight)
                grid.Blocked[s] |= NavGrid.BlockedByCeiling;
        Link(grid, settings);
        return grid;
    }

    private static (Vector2 min, Vector2 max, float lowY, float highY) Way(SurfacePlane p)
    {
        // U and V are half-edges, so their summed rises reach the highest and lowest corners.
        float rise = MathF.Abs(p.U.Y) + MathF.Abs(p.V.Y);
        return (p.MinXZ, p.MaxXZ, p.Origin.Y - rise, p.Origin.Y + rise);
    }

    private static void Link(NavGrid g, NavigationSystem settings)
    {
        // The clamp stays clear of 90 degrees, where the tangent blows up.
        float tan = MathF.Tan(Math.Clamp(settings.maxSlope, 0f, 80f) * MathUtil.Deg2Rad);
        for (int s = 0; s < g.SpanCount; s++)
        {
            int c = g.SpanCell[s], cx = c % g.Width, cz = c / g.Width;
            for (int d = 0; d < 8; d++)
            {
                // Zero is a valid span index, so a missing link must be written as -1.
                g.Links[s * 8 + d] = -1;
                int nc = g.CellIndex(cx + NavGrid.DX[d], cz + NavGrid.DZ[d]);
                if (nc < 0) continue;
                float climb = MathF.Max(settings.stepHeight, g.Cell * (d < 4 ? 1f : 1.4142f) * tan);
                // Starting at the climb limit rejects anything steeper; at cell 0.5 and 45 degrees
                // that is 0.5 straight and about 0.71 diagonally.
                int best = -1; float bestDy = climb;
                for (int t = g.CellStart[nc]; t < g.CellStart[nc + 1]; t++)
                {
                    // Under a low ceiling nobody ever stands; the span over it is the one to step to.
                    if ((g.Blocked[t] & NavGrid.BlockedByCeiling) != 0) continue;
                    float dy = MathF.Abs(g.SpanY[t] - g.SpanY[s]);
                    if (dy <= bestDy) { bestDy = dy; best = t; }
                }
                g.Links[s * 8 + d] = best;
            }
        }
    }
}
