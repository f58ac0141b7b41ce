using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A hash of agent positions on the ground plan, rebuilt every frame, for the separation push.
/// Pushers follow the agents in the arrays: they push agents out with the whole overlap and are
/// never pushed themselves. While the agents stand within a few thousand cells the heads sit in a
/// flat array over that area rather than in a dictionary, so the nine cells each push reads are
/// array reads; the chains in the cells are the same either way.
/// </summary>
internal sealed class AgentNeighbours
{
    private const float CellSize = 2f;
    private const int MaxFlatCells = 16384;
    private readonly Dictionary<long, int> heads = new();
    private int[] flat = [];
    private bool useFlat;
    private int flatX, flatZ, flatWidth, flatDepth;
    private int[] next = [];
    private Vector3[] positions = [];
    private float[] radii = [];
    private int count, agentCount;

    public void Build(List<NavMeshAgent> agents, List<NavPusher> pushers)
    {
        agentCount = agents.Count;
        count = agentCount + pushers.Count;
        if (next.Length < count) { next = new int[count * 2]; positions = new Vector3[count * 2]; radii = new float[count * 2]; }
        for (int i = 0; i < agentCount; i++)
        {
            var a = agents[i];
            positions[i] = a.transform.position;
            radii[i] = a.isActiveAndEnabled ? a.radius : -1f;
        }
        for (int i = agentCount; i < count; i++)
        {
            var p = pushers[i - agentCount];
            positions[i] = p.transform.position;
            radii[i] = p.isActiveAndEnabled ? p.radius : -1f;
        }
        Link();
    }

    /// <summary>Chains each entry into its cell, the last one first.</summary>
    private void Link()
    {
        int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
        for (int i = 0; i < count; i++)
        {
            CellOf(positions[i], out int x, out int z);
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minZ = Math.Min(minZ, z); maxZ = Math.Max(maxZ, z);
        }
        long cells = count == 0 ? 0 : ((long)maxX - minX + 1) * ((long)maxZ - minZ + 1);
        useFlat = cells <= MaxFlatCells;
        if (useFlat)
        {
            flatX = minX; flatZ = minZ;
            flatWidth = count == 0 ? 0 : maxX - minX + 1;
            flatDepth = count == 0 ? 0 : maxZ - minZ + 1;
            if (flat.Length < cells) flat = new int[MaxFlatCells];
            Array.Fill(flat, -1, 0, (int)cells);
            for (int i = 0; i < count; i++)
            {
                CellOf(positions[i], out int x, out int z);
                int cell = (z - flatZ) * flatWidth + (x - flatX);
                next[i] = flat[cell];
                flat[cell] = i;
            }
            return;
        }
        heads.Clear();
        for (int i = 0; i < count; i++)
        {
            CellOf(positions[i], out int x, out int z);
            long key = Pack(x, z);
            next[i] = heads.TryGetValue(key, out int head) ? head : -1;
            heads[key] = i;
        }
    }

    /// <summary>The first entry chained in the cell, or -1.</summary>
    private int Head(int x, int z)
    {
        if (!useFlat) return heads.TryGetValue(Pack(x, z), out int head) ? head : -1;
        x -= flatX; z -= flatZ;
        return (uint)x < (uint)flatWidth && (uint)z < (uint)flatDepth ? flat[z * flatWidth + x] : -1;
    }

    /// <summary>The push that moves agent i out of the others it overlaps on its floor (ground plan, metres of overlap).</summary>
    public Vector3 Push(int i)
    {
        var p = positions[i];
        float r = radii[i];
        var push = Vector3.Zero;
        if (r < 0f) return push;
        CellOf(p, out int cx, out int cz);
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int j = Head(cx + dx, cz + dz); j >= 0; j = next[j])
                {
                    if (j == i || j >= agentCount || radii[j] < 0f) continue;
                    var q = positions[j];
                    if (MathF.Abs(q.Y - p.Y) > 1f) continue;
                    float ox = p.X - q.X, oz = p.Z - q.Z, min = r + radii[j];
                    float d2 = ox * ox + oz * oz;
                    if (d2 >= min * min) continue;
                    float d = MathF.Sqrt(d2);
                    if (d < 1e-4f)
                    {
                        // Standing on the same spot: part them along a direction fixed by their order.
                        float angle = (i - j) * 2.39996f;
                        ox = MathF.Cos(angle); oz = MathF.Sin(angle); d = 1f;
                        push += new Vector3(ox, 0f, oz) * min * 0.5f;
                        continue;
                    }
                    push += new Vector3(ox / d, 0f, oz / d) * (min - d) * 0.5f;
                }
            }
        return push;
    }

    /// <summary>
    /// Where an agent of this radius standing at <paramref name="p"/> must go so that no pusher
    /// overlaps it: out of each one it entered, sliding round it (always to the pusher's right
    /// as the agent sees it) so that it walks on instead of waiting in front.
    /// </summary>
    public Vector3 OutOfPushers(Vector3 p, float r)
    {
        for (int j = agentCount; j < count; j++)
        {
            if (radii[j] < 0f) continue;
            var q = positions[j];
            // A pusher's origin may stand above its feet (the player's is mid-body).
            if (MathF.Abs(q.Y - p.Y) > 2f) continue;
            float ox = p.X - q.X, oz = p.Z - q.Z, min = r + radii[j];
            float d = MathF.Sqrt(ox * ox + oz * oz);
            if (d >= min) continue;
            if (d < 1e-4f) { ox = 1f; oz = 0f; d = 1f; }
            var radial = new Vector3(ox / d, 0f, oz / d);
            var side = new Vector3(-radial.Z, 0f, radial.X);
            p = new Vector3(q.X, p.Y, q.Z) + radial * min + side * ((min - d) * 0.5f);
        }
        return p;
    }

    private static void CellOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor(p.X / CellSize);
        z = (int)MathF.Floor(p.Z / CellSize);
    }

    private static long Pack(int x, int z) => ((long)x << 32) | (uint)z;
}
