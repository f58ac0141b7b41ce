using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The scene's static shapes merged into meshes built once per scene: one opaque and one
/// see-through mesh per cell of a floor grid, so cells out of view are not drawn. Their vertices
/// are lit as they are built (<see cref="VertexLighting"/>), so drawing them costs software GL
/// no lighting at all. It is built again when the scene changes, when its lights change, when a
/// baked shape disappears, or when many static shapes have appeared since; until then newcomers
/// are drawn with the moving shapes. A cell with round shapes is built at a few levels of detail,
/// for the distances in <see cref="LevelDistances"/>, and drawn at the one its distance picks.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>How many unbaked static shapes are drawn one by one before the batch is rebuilt.</summary>
    public const int RebuildThreshold = 64;
    /// <summary>Edge of a grid cell in metres: a room's worth of shapes per draw call.</summary>
    public const float CellSize = 12f;
    /// <summary>
    /// Faces a lamp reaches are cut into tiles this long, so that light worked out at their
    /// corners keeps the lamp's pool: the lamps reach 9 to 16 m and fall off smoothly.
    /// </summary>
    public const float TileEdge = 4f;

    private readonly HashSet<ShapeRenderer> baked = new();
    private readonly MeshBuilder builder = new();
    private readonly List<Chunk> chunks = new();
    /// <summary>False for a rehearsal, which does a build's CPU work and makes no meshes.</summary>
    private bool uploads = true;
    private int bakedScene = -1;
    private int bakedLights;
    private int[] order = [];
    private float[] distances = [];

    /// <summary>From these distances on, a cell's round shapes are built at the detail they would have there.</summary>
    public static readonly float[] LevelDistances = [0f, 20f, 40f, 80f, 160f];

    /// <summary>A static shape of a cell being built: its reach (for the detail) and the tile edge of its faces (0 out of the lamps' reach).</summary>
    private readonly record struct Part(ShapeItem Item, float Reach, float TileEdge);

    /// <summary>A cell's meshes, one per level (levels with the same detail share one).</summary>
    private sealed record Chunk(GpuMesh[] Levels, bool SeeThrough, Vector3 Centre, float Radius);

    public int BuildCount { get; private set; }
    public int BakedCount => baked.Count;

    /// <summary>Brings the batch up to date and leaves in <paramref name="unbaked"/> the static shapes it does not hold.</summary>
    public void Sync(List<ShapeItem> statics, int sceneLoadCount, SceneLighting lighting, in ViewFrustum view, List<ShapeItem> unbaked)
    {
        unbaked.Clear();
        int present = 0;
        foreach (var item in statics)
        {
            if (baked.Contains(item.Shape)) present++;
            else unbaked.Add(item);
        }
        bool stale = sceneLoadCount != bakedScene || lighting.Version != bakedLights || present != baked.Count || unbaked.Count > RebuildThreshold;
        if (!stale) return;
        Build(statics, lighting, view);
        bakedScene = sceneLoadCount;
        bakedLights = lighting.Version;
        unbaked.Clear();
    }

    private void Build(List<ShapeItem> statics, SceneLighting lighting, in ViewFrustum view)
    {
        Release();
        foreach (var item in statics) baked.Add(item.Shape);
        var cells = statics.GroupBy(item =>
        {
            var (centre, _) = ShapeGeometry.WorldSphere(item.Shape, item.World);
            return (MathF.Floor(centre.X / CellSize), MathF.Floor(centre.Z / CellSize), item.Shape.color.a < 255);
        });
        var parts = new List<Part>();
        var details = new List<ShapeDetail>();
        foreach (var cell in cells)
        {
            parts.Clear();
            foreach (var item in cell)
            {
                var (at, reach) = ShapeGeometry.WorldSphere(item.Shape, item.World);
                parts.Add(new Part(item, reach, VertexLighting.PointLightReaches(lighting, RaySpace.Point(at), reach) ? TileEdge : 0f));
            }
            var levels = new GpuMesh[LevelDistances.Length];
            details.Clear();
            Vector3 centre = default;
            float radius = 0f;
            for (int level = 0; level < levels.Length; level++)
            {
                if (level > 0 && !Details(parts, view, LevelDistances[level], details)) { levels[level] = levels[level - 1]; continue; }
                builder.Clear();
                for (int i = 0; i < parts.Count; i++)
                    builder.AddShape(parts[i].Item.Shape, parts[i].Item.World, level == 0 ? ShapeDetail.Fine : details[i], parts[i].TileEdge);
                VertexLighting.Apply(builder, lighting);
                if (level == 0) (centre, radius) = Bounds(builder);
                if (uploads) levels[level] = GpuMesh.Static(builder);
            }
            chunks.Add(new Chunk(levels, cell.Key.Item3, centre, radius));
        }
        builder.Clear();
        BuildCount++;
    }

    /// <summary>A build's CPU work, with no GL (so on any thread), its result thrown away: see <see cref="DrawRehearsal"/>.</summary>
    public static void Rehearse(List<ShapeItem> statics, SceneLighting lighting, in ViewFrustum view) =>
        new StaticBatch { uploads = false }.Build(statics, lighting, view);

    /// <summary>
    /// Sets <paramref name="details"/> to the detail of each of the cell's shapes seen from
    /// <paramref name="distance"/>; true when that differs from the level before (empty for the
    /// first level, where every shape is fine).
    /// </summary>
    private static bool Details(List<Part> parts, in ViewFrustum view, float distance, List<ShapeDetail> details)
    {
        bool changed = false;
        for (int i = 0; i < parts.Count; i++)
        {
            var detail = ShapeGeometry.DetailAt(view.FractionAt(parts[i].Reach, distance));
            if (i < details.Count) { changed |= details[i] != detail; details[i] = detail; }
            else { changed |= detail != ShapeDetail.Fine; details.Add(detail); }
        }
        return changed;
    }

    /// <summary>A sphere around the built vertices, in world space (they are kept in raylib space).</summary>
    private static (Vector3, float) Bounds(MeshBuilder b)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < b.VertexCount; i++)
        {
            var p = new Vector3(-b.Positions[i * 3], b.Positions[i * 3 + 1], b.Positions[i * 3 + 2]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return b.VertexCount == 0 ? (Vector3.Zero, 0f) : ((min + max) * 0.5f, (max - min).Length() * 0.5f);
    }

    /// <summary>
    /// Draws the cells in view, nearest first, so that software GL's early depth test skips
    /// shading what nearer cells already cover; returns the number of draw calls and adds the
    /// vertices drawn.
    /// </summary>
    public int Draw(Raylib_cs.Material material, in ViewFrustum view, bool seeThrough, ref int vertices)
    {
        if (order.Length != chunks.Count) { order = new int[chunks.Count]; distances = new float[chunks.Count]; }
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            distances[i] = MathF.Max(0f, Vector3.Distance(chunks[i].Centre, view.Eye) - chunks[i].Radius);
        }
        // Insertion sort: a few dozen cells, nearly in order from the frame before.
        for (int i = 1; i < order.Length; i++)
        {
            int c = order[i], j = i - 1;
            while (j >= 0 && distances[order[j]] > distances[c]) { order[j + 1] = order[j]; j--; }
            order[j + 1] = c;
        }
        int calls = 0;
        foreach (int index in order)
        {
            var chunk = chunks[index];
            if (chunk.SeeThrough != seeThrough || !view.Sees(chunk.Centre, chunk.Radius)) continue;
            var mesh = chunk.Levels[Level(distances[index])];
            if (!mesh.Draw(material)) continue;
            calls++;
            vertices += mesh.VertexCount;
        }
        return calls;
    }

    private static int Level(float distance)
    {
        int level = 0;
        while (level + 1 < LevelDistances.Length && LevelDistances[level + 1] <= distance) level++;
        return level;
    }

    private void Release()
    {
        foreach (var chunk in chunks)
            for (int i = 0; i < chunk.Levels.Length; i++)
                if (i == 0 || chunk.Levels[i] != chunk.Levels[i - 1]) chunk.Levels[i].Dispose();
        chunks.Clear();
        baked.Clear();
    }

    public void Dispose()
    {
        Release();
        bakedScene = -1;
    }
}
