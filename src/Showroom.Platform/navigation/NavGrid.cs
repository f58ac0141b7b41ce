using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The walkable area as a layered grid over the ground plan: each cell holds one span per
/// surface height found there (a floor, the stairs, the floor above), each span links to the
/// span of each of its eight neighbour cells that an agent can step to, and carries whether an
/// obstacle or a low ceiling blocks it and which connected region it belongs to.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>Directions 0..3 are +x, +z, -x, -z; 4..7 the diagonals between them.</summary>
    public static readonly int[] DX = [1, 0, -1, 0, 1, -1, -1, 1];
    public static readonly int[] DZ = [0, 1, 0, -1, 1, 1, -1, -1];

    public const byte BlockedByObstacle = 1, BlockedByCeiling = 2;

    public float Cell { get; init; }
    /// <summary>Scratch for numbering the regions, one slot per span.</summary>
    public int[]? RegionQueue;
    public float OriginX { get; init; }
    public float OriginZ { get; init; }
    public int Width { get; init; }
    public int Depth { get; init; }
    public required int[] CellStart { get; init; }
    public required float[] SpanY { get; init; }
    public required int[] SpanSurface { get; init; }
    public required int[] SpanCell { get; init; }
    /// <summary>Ground-plan centre of each span's cell.</summary>
    public required float[] SpanX { get; init; }
    public required float[] SpanZ { get; init; }
    public required int[] Links { get; init; }
    public required byte[] Blocked { get; init; }
    public required int[] Region { get; init; }
    public required SurfacePlane[] Planes { get; init; }
    /// <summary>The ground plan and height range of each ramp or flight of stairs (a surface rising over a metre).</summary>
    public required (Vector2 min, Vector2 max, float lowY, float highY)[] LevelWays { get; init; }

    public int SpanCount => SpanY.Length;

    public bool Walkable(int span) => Blocked[span] == 0;

    public int CellIndex(int x, int z) => x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : z * Width + x;

    public void CellCoords(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - OriginX) / Cell);
        cz = (int)MathF.Floor((z - OriginZ) / Cell);
    }

    public Vector3 SpanCenter(int span) => new(SpanX[span], SpanY[span], SpanZ[span]);

    /// <summary>The surface height under (x, z) on the span's own surface.</summary>
    public float HeightAt(int span, float x, float z)
    {
        Planes[SpanSurface[span]].HeightAt(x, z, out float y);
        return float.IsFinite(y) ? y : SpanY[span];
    }

    /// <summary>
    /// The span of the cell under p nearest in height to p, within <paramref name="maxRise"/> above
    /// and <paramref name="maxDrop"/> below it, walkable and in <paramref name="region"/> when that
    /// is given (not -2); -1 if none.
    /// </summary>
    public int SpanAt(Vector3 p, float maxRise, float maxDrop, int region = -2)
    {
        CellCoords(p.X, p.Z, out int cx, out int cz);
        int c = CellIndex(cx, cz);
        if (c < 0) return -1;
        int best = -1; float bestDy = float.PositiveInfinity;
        for (int s = CellStart[c]; s < CellStart[c + 1]; s++)
        {
            float dy = SpanY[s] - p.Y;
            if (dy > maxRise || -dy > maxDrop) continue;
            if (region != -2 && (!Walkable(s) || (region >= 0 && Region[s] != region))) continue;
            if (MathF.Abs(dy) < bestDy) { bestDy = MathF.Abs(dy); best = s; }
        }
        return best;
    }

    /// <summary>
    /// The walkable span nearest to p (height differences count double), in <paramref name="region"/>
    /// unless it is negative, within <paramref name="maxDistance"/>; -1 if none.
    /// </summary>
    public int Nearest(Vector3 p, int region, float maxDistance)
    {
        CellCoords(p.X, p.Z, out int cx, out int cz);
        int best = -1; float bestScore = maxDistance * maxDistance;
        // Rings beyond the far side of the grid hold nothing.
        int gridReach = Math.Max(Math.Max(cx, Width - 1 - cx), Math.Max(cz, Depth - 1 - cz)) + 1;
        int maxRing = maxDistance / Cell < gridReach ? (int)MathF.Ceiling(maxDistance / Cell) + 1 : gridReach;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            float ringDistance = (ring - 1) * Cell;
            if (ring > 1 && ringDistance * ringDistance > bestScore) break;
            for (int z = cz - ring; z <= cz + ring; z++)
                for (int x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring) continue;
                    int c = CellIndex(x, z);
                    if (c < 0) continue;
                    for (int s = CellStart[c]; s < CellStart[c + 1]; s++)
                    {
                        if (!Walkable(s) || (region >= 0 && Region[s] != region)) continue;
                        var q = SpanCenter(s);
                        float ddx = Math.Clamp(p.X, q.X - Cell * 0.5f, q.X + Cell * 0.5f) - p.X;
                        float ddz = Math.Clamp(p.Z, q.Z - Cell * 0.5f, q.Z + Cell * 0.5f) - p.Z;
                        float ddy = (q.Y - p.Y) * 2f;
                        float score = ddx * ddx + ddz * ddz + ddy * ddy;
                        if (score < bestScore) { bestScore = score; best = s; }
                    }
                }
        }
        return best;
    }

    /// <summary>The point of a span's cell nearest to p, on its surface.</summary>
    public Vector3 ClampToSpan(int span, Vector3 p)
    {
        var c = SpanCenter(span);
        float h = Cell * 0.5f - 1e-3f;
        float x = Math.Clamp(p.X, c.X - h, c.X + h), z = Math.Clamp(p.Z, c.Z - h, c.Z + h);
        return new Vector3(x, HeightAt(span, x, z), z);
    }

    /// <summary>The span reached from <paramref name="span"/> by one step to the cell under (x, z), or -1.</summary>
    public int Step(int span, float x, float z)
    {
        CellCoords(x, z, out int cx, out int cz);
        int c = SpanCell[span];
        int dx = cx - c % Width, dz = cz - c / Width;
        if (dx == 0 && dz == 0) return span;
        if (Math.Abs(dx) > 1 || Math.Abs(dz) > 1) return -1;
        for (int d = 0; d < 8; d++)
            if (DX[d] == dx && DZ[d] == dz) return Links[span * 8 + d];
        return -1;
    }
}
