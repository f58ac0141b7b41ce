namespace Showroom.Platform;

/// <summary>
/// A* over the grid's spans: eight neighbours, no cutting of blocked corners, octile distance
/// as the estimate (weighted a little, which finds near-shortest paths with far fewer
/// expansions; the string pulling afterwards straightens them). Work arrays are reused between
/// searches and reset by a stamp, not cleared.
/// </summary>
internal sealed class NavPathfinder
{
    public float heuristicWeight = 1.2f;

    private float[] g = [];
    private int[] parent = [], openStamp = [], closedStamp = [];
    private float[] heapKey = [];
    private int[] heapNode = [];
    private int heapCount, stamp;

    /// <summary>Finds spans from start to goal into <paramref name="path"/>; returns the number of spans expanded (0 when no path).</summary>
    public int Search(NavGrid grid, int start, int goal, List<int> path, out bool found)
    {
        path.Clear();
        found = false;
        Ensure(grid.SpanCount);
        if (++stamp == int.MaxValue) { Array.Clear(openStamp); Array.Clear(closedStamp); stamp = 1; }
        heapCount = 0;
        var goalCell = grid.SpanCell[goal];
        int gx = goalCell % grid.Width, gz = goalCell / grid.Width;
        float cell = grid.Cell;

        g[start] = 0f; parent[start] = -1; openStamp[start] = stamp;
        Push(Estimate(grid, start, gx, gz, cell), start);
        int expanded = 0;
        while (heapCount > 0)
        {
            int s = Pop();
            if (closedStamp[s] == stamp) continue;
            closedStamp[s] = stamp;
            expanded++;
            if (s == goal) { found = true; break; }
            for (int d = 0; d < 8; d++)
            {
                int t = grid.Links[s * 8 + d];
                if (t < 0 || !grid.Walkable(t) || closedStamp[t] == stamp) continue;
                if (d >= 4 && !CornerClear(grid, s, d)) continue;
                float cost = g[s] + cell * (d < 4 ? 1f : 1.41421356f) + MathF.Abs(grid.SpanY[t] - grid.SpanY[s]);
                if (openStamp[t] == stamp && cost >= g[t]) continue;
                openStamp[t] = stamp;
                g[t] = cost;
                parent[t] = s;
                Push(cost + Estimate(grid, t, gx, gz, cell), t);
            }
        }
        if (!found) return expanded;
        for (int s = goal; s >= 0; s = parent[s]) path.Add(s);
        path.Reverse();
        return expanded;
    }

    /// <summary>A diagonal step needs both straight steps beside it open.</summary>
    internal static bool CornerClear(NavGrid grid, int s, int d)
    {
        int a = d - 4, b = (d - 3) % 4;
        int sa = grid.Links[s * 8 + a], sb = grid.Links[s * 8 + b];
        return sa >= 0 && sb >= 0 && grid.Walkable(sa) && grid.Walkable(sb);
    }

    private float Estimate(NavGrid grid, int s, int gx, int gz, float cell)
    {
        int c = grid.SpanCell[s];
        int dx = Math.Abs(c % grid.Width - gx), dz = Math.Abs(c / grid.Width - gz);
        return heuristicWeight * cell * (Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz));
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
