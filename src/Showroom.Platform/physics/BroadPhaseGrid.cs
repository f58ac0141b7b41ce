using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A uniform hash grid over world space. Each collider sits in the cells its bounds cover, so a
/// query touches only nearby colliders; colliders that would span very many cells (a large floor)
/// are kept on one list that every query visits. Leaving a cell only marks the entry stale (the
/// mover's placement count moves on); a cell drops its stale entries once they are half of it,
/// keeping the others in order, so a crowd in one cell does not make every move a long copy.
/// </summary>
internal sealed class BroadPhaseGrid(float cellSize)
{
    private const int MaxCellsPerCollider = 512;
    private readonly float inverse = 1f / cellSize;
    private readonly Dictionary<long, Cell> cells = new();
    private readonly List<ColliderProxy> oversized = new();
    private int stamp;

    public void Place(ColliderProxy p)
    {
        CellOf(p.shape.Min, out int x0, out int y0, out int z0);
        CellOf(p.shape.Max, out int x1, out int y1, out int z1);
        if (p.inGrid && x0 == p.cx0 && y0 == p.cy0 && z0 == p.cz0 && x1 == p.cx1 && y1 == p.cy1 && z1 == p.cz1) return;
        Remove(p);
        p.cx0 = x0; p.cy0 = y0; p.cz0 = z0; p.cx1 = x1; p.cy1 = y1; p.cz1 = z1;
        p.inGrid = true;
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        p.oversized = count > MaxCellsPerCollider;
        if (p.oversized) { oversized.Add(p); return; }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell();
                    cell.entries.Add(new Entry(p, p.placement));
                }
    }

    public void Remove(ColliderProxy p)
    {
        if (!p.inGrid) return;
        p.inGrid = false;
        if (p.oversized) { oversized.Remove(p); return; }
        p.placement++;
        for (int x = p.cx0; x <= p.cx1; x++)
            for (int y = p.cy0; y <= p.cy1; y++)
                for (int z = p.cz0; z <= p.cz1; z++)
                    if (cells.TryGetValue(Key(x, y, z), out var cell) && ++cell.stale * 2 > cell.entries.Count) cell.DropStale();
    }

    /// <summary>Adds to <paramref name="into"/> every collider whose cells meet the box, each once.</summary>
    public void Query(Vector3 min, Vector3 max, List<ColliderProxy> into)
    {
        int s = ++stamp;
        CellOf(min, out int x0, out int y0, out int z0);
        CellOf(max, out int x1, out int y1, out int z1);
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (count > cells.Count)
        {
            foreach (var cell in cells.Values) Collect(cell.entries, s, min, max, into);
        }
        else
        {
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                    for (int z = z0; z <= z1; z++)
                        if (cells.TryGetValue(Key(x, y, z), out var cell)) Collect(cell.entries, s, min, max, into);
        }
        Collect(oversized, s, min, max, into);
    }

    private static void Collect(List<Entry> entries, int s, Vector3 min, Vector3 max, List<ColliderProxy> into)
    {
        foreach (var (p, placement) in entries)
            if (placement == p.placement) Take(p, s, min, max, into);
    }

    private static void Collect(List<ColliderProxy> proxies, int s, Vector3 min, Vector3 max, List<ColliderProxy> into)
    {
        foreach (var p in proxies) Take(p, s, min, max, into);
    }

    private static void Take(ColliderProxy p, int s, Vector3 min, Vector3 max, List<ColliderProxy> into)
    {
        if (p.queryStamp == s) return;
        p.queryStamp = s;
        var a = p.shape.Min; var b = p.shape.Max;
        if (a.X <= max.X && b.X >= min.X && a.Y <= max.Y && b.Y >= min.Y && a.Z <= max.Z && b.Z >= min.Z) into.Add(p);
    }

    private void CellOf(Vector3 p, out int x, out int y, out int z)
    {
        x = (int)MathF.Floor(Math.Clamp(p.X * inverse, -1e6f, 1e6f));
        y = (int)MathF.Floor(Math.Clamp(p.Y * inverse, -1e6f, 1e6f));
        z = (int)MathF.Floor(Math.Clamp(p.Z * inverse, -1e6f, 1e6f));
    }

    /// <summary>A collider as placed in a cell: current while the collider's placement count still matches.</summary>
    private readonly record struct Entry(ColliderProxy Proxy, int Placement);

    private sealed class Cell
    {
        public readonly List<Entry> entries = new(4);
        public int stale;

        public void DropStale()
        {
            entries.RemoveAll(static e => e.Placement != e.Proxy.placement);
            stale = 0;
        }
    }

    private static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);
}
