using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A* over the grid's spans: eight neighbours, no cutting of blocked corners. The estimate is
/// the octile distance, or, between spans on different levels, the way through the nearest
/// ramp or flight of stairs that spans both (so a search for the floor above heads for the
/// stairs instead of flooding the floor below); it is weighted a little, which finds
/// near-shortest paths with far fewer expansions (the string pulling afterwards straightens them).
/// Work arrays are reused between searches and reset by a stamp, not cleared.
/// </summary>
internal sealed class NavPathfinder
{
    private const float LevelGap = 1f;
    public float heuristicWeight = 1.2f;

    private float[] g = [];
    private int[] parent = [], openStamp = [], closedStamp = [];
    private float[] heapKey = [];
    private int[] heapNode = [];
    private int heapCount, stamp;
    private readonly List<(Vector2 min, Vector2 max, float goalPart)> ways = new();

    /// <summary>Finds spans from start to goal into <paramref name="path"/>; returns the number of spans expanded.</summary>
    public int Search(NavGrid grid, int start, int goal, List<int> path, out bool found)
    {
        path.Clear();
        found = false;
        Ensure(grid.SpanCount);
        if (++stamp == int.MaxValue) { Array.Clear(openStamp); Array.Clear(closedStamp); stamp = 1; }
        heapCount = 0;
        var links = grid.Links; var blocked = grid.Blocked; var spanY = grid.SpanY;
        float cell = grid.Cell, diagonal = cell * 1.41421356f;
        var goalPoint = grid.SpanCenter(goal);
        PrepareWays(grid, goalPoint);

        g[start] = 0f; parent[start] = -1; openStamp[start] = stamp;
        Push(Estimate(grid, start, goalPoint), start);
        int expanded = 0;
        while (heapCount > 0)
        {
            int s = Pop();
            if (closedStamp[s] == stamp) continue;
            closedStamp[s] = stamp;
            expanded++;
            if (s == goal) { found = true; break; }
            int b = s * 8;
            float gs = g[s], ys = spanY[s];
            for (int d = 0; d < 8; d++)
            {
                int t = links[b + d];
                if (t < 0 || blocked[t] != 0 || closedStamp[t] == stamp) continue;
                if (d >= 4)
                {
                    // A diagonal step needs both straight steps beside it open.
                    int sa = links[b + d - 4], sb = links[b + (d - 3) % 4];
                    if (sa < 0 || sb < 0 || blocked[sa] != 0 || blocked[sb] != 0) continue;
                }
                float cost = gs + (d < 4 ? cell : diagonal) + MathF.Abs(spanY[t] - ys);
                if (openStamp[t] == stamp && cost >= g[t]) continue;
                openStamp[t] = stamp;
                g[t] = cost;
                parent[t] = s;
                Push(cost + Estimate(grid, t, goalPoint), t);
            }
        }
        if (!found) return expanded;
        for (int s = goal; s >= 0; s = parent[s]) path.Add(s);
        path.Reverse();
        return expanded;
    }

    internal static bool CornerClear(NavGrid grid, int s, int d)
    {
        int sa = grid.Links[s * 8 + d - 4], sb = grid.Links[s * 8 + (d - 3) % 4];
        return sa >= 0 && sb >= 0 && grid.Walkable(sa) && grid.Walkable(sb);
    }

    private void PrepareWays(NavGrid grid, Vector3 goal)
    {
        ways.Clear();
        foreach (var w in grid.LevelWays)
            ways.Add((w.min, w.max, Distance(w.min, w.max, goal.X, goal.Z)));
        goalY = goal.Y;
    }

    private float goalY;

    private float Estimate(NavGrid grid, int s, Vector3 goal)
    {
        float x = grid.SpanX[s], z = grid.SpanZ[s];
        float dx = MathF.Abs(x - goal.X), dz = MathF.Abs(z - goal.Z);
        float flat = MathF.Max(dx, dz) + 0.41421356f * MathF.Min(dx, dz);
        float ys = grid.SpanY[s];
        if (MathF.Abs(ys - goalY) > LevelGap && ways.Count > 0)
        {
            float low = MathF.Min(ys, goalY), high = MathF.Max(ys, goalY), via = float.PositiveInfinity;
            var levelWays = grid.LevelWays;
            for (int i = 0; i < ways.Count; i++)
            {
                var w = levelWays[i];
                if (w.lowY > low + LevelGap || w.highY < high - LevelGap) continue;
                via = MathF.Min(via, Distance(w.min, w.max, x, z) + ways[i].goalPart);
            }
            if (float.IsFinite(via)) flat = MathF.Max(flat, via);
        }
        return heuristicWeight * (flat + MathF.Abs(ys - goalY));
    }

    /// <summary>Distance on the ground plan from a point to a rectangle.</summary>
    private static float Distance(Vector2 min, Vector2 max, float x, float z)
    {
        float dx = MathF.Max(0f, MathF.Max(min.X - x, x - max.X)), dz = MathF.Max(0f, MathF.Max(min.Y - z, z - max.Y));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private void Ensure(int n)
    {
        if (g.Length >= n) return;
        g = new float[n]; parent = new int[n]; openStamp = new int[n]; closedStamp = new int[n];
        heapKey = new float[n * 2 + 16]; heapNode = new int[n * 2 + 16];
        stamp = 0;
    }

    private void Push(float key, int node)
    {
        if (heapCount == heapKey.Length)
        {
            Array.Resize(ref heapKey, heapKey.Length * 2);
            Array.Resize(ref heapNode, heapNode.Length * 2);
        }
        int i = heapCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (heapKey[p] <= key) break;
            heapKey[i] = heapKey[p]; heapNode[i] = heapNode[p];
            i = p;
        }
        heapKey[i] = key; heapNode[i] = node;
    }

    private int Pop()
    {
        int top = heapNode[0];
        float key = heapKey[--heapCount];
        int node = heapNode[heapCount];
        int i = 0;
        while (true)
        {
            int l = i * 2 + 1;
            if (l >= heapCount) break;
            int m = l + 1 < heapCount && heapKey[l + 1] < heapKey[l] ? l + 1 : l;
            if (heapKey[m] >= key) break;
            heapKey[i] = heapKey[m]; heapNode[i] = heapNode[m];
            i = m;
        }
        heapKey[i] = key; heapNode[i] = node;
        return top;
    }
}
