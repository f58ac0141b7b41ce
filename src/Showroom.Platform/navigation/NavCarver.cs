using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Marks the spans that obstacles block and numbers the connected regions. A span is blocked
/// when an obstacle comes within the agent radius of the upright segment an agent would fill
/// there (from just above the surface to the agent's height).
/// </summary>
internal static class NavCarver
{
    private const float FloorGap = 0.05f;

    public static void Carve(NavGrid g, NavigationSystem settings, int x0, int z0, int x1, int z1, List<ColliderShape> obstacles)
    {
        float r = settings.agentRadius, h = settings.agentHeight;
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0); x1 = Math.Min(g.Width - 1, x1); z1 = Math.Min(g.Depth - 1, z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int c = z * g.Width + x;
                float px = g.OriginX + (x + 0.5f) * g.Cell, pz = g.OriginZ + (z + 0.5f) * g.Cell;
                for (int s = g.CellStart[c]; s < g.CellStart[c + 1]; s++)
                {
                    g.Blocked[s] = (byte)(g.Blocked[s] & ~NavGrid.BlockedByObstacle);
                    float bottom = g.SpanY[s] + FloorGap, top = g.SpanY[s] + h;
                    foreach (var o in obstacles)
                    {
                        if (px < o.Min.X - r || px > o.Max.X + r || pz < o.Min.Z - r || pz > o.Max.Z + r || o.Min.Y > top + r || o.Max.Y < bottom - r) continue;
                        if (ShapeMath.SegmentDistance(o, new Vector3(px, bottom, pz), new Vector3(px, top, pz)) > r) continue;
                        g.Blocked[s] |= NavGrid.BlockedByObstacle;
                        break;
                    }
                }
            }
    }

    /// <summary>Numbers the regions of walkable spans joined by straight steps; blocked spans get -1.</summary>
    public static void Regions(NavGrid g)
    {
        Array.Fill(g.Region, -1);
        // Kept with the grid: a re-carve on a big grid would otherwise make a large array each time.
        var queue = g.RegionQueue ??= new int[g.SpanCount];
        int next = 0;
        for (int seed = 0; seed < g.SpanCount; seed++)
        {
            if (g.Region[seed] >= 0 || !g.Walkable(seed)) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            g.Region[seed] = next;
            while (head < tail)
            {
                int s = queue[head++];
                for (int d = 0; d < 4; d++)
                {
                    int t = g.Links[s * 8 + d];
                    if (t < 0 || g.Region[t] >= 0 || !g.Walkable(t)) continue;
                    g.Region[t] = next;
                    queue[tail++] = t;
                }
            }
            next++;
        }
    }
}
