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
    private int bakedScene = -1;
    private int bakedLights;
    private int[] order = [];
    private float[] distances = [];
    /// <summary>A build made off the GL thread for the next one, used when it still fits.</summary>
    private StaticBuild? offered;

    /// <summary>From these distances on, a cell's round shapes are built at the detail they would have there.</summary>
    public static readonly float[] LevelDistances = [0f, 20f, 40f, 80f, 160f];

    /// <summary>A static shape of a cell being built: its reach (for the detail) and the tile edge of its faces (0 out of the lamps' reach).</summary>
    private readonly record struct Part(ShapeItem Item, float Reach, float TileEdge);

    /// <summary>A cell's meshes, one per level (levels with the same detail share one).</summary>
    private sealed record Chunk(GpuMesh[] Levels, bool SeeThrough, Vector3 Centre, float Radius);

    /// <summary>A cell's vertices, one per level as <see cref="Chunk"/> has them, before they are uploaded.</summary>
    internal sealed record Cell(CellLevel[] Levels, bool SeeThrough, Vector3 Centre, float Radius);

    /// <summary>A level's corners, shared where they repeat (null indices when too many for 16 bits), ready to upload.</summary>
    internal sealed record CellLevel(MeshBuilder Vertices, ushort[]? Indices)
    {
        public static CellLevel Of(MeshBuilder built) =>
            built.Shared(out var indices) is { } unique ? new CellLevel(unique, indices) : new CellLevel(built.Copy(), null);

        public GpuMesh Upload() => Indices == null ? GpuMesh.Static(Vertices) : GpuMesh.Indexed(Vertices, Indices);
    }

    public int BuildCount { get; private set; }
    /// <summary>How many of the builds took the vertices of a build made ahead (<see cref="Offer"/>).</summary>
    public int AdoptedCount { get; private set; }
    public int BakedCount => baked.Count;

    /// <summary>
    /// Gives the batch a build made on another thread (<see cref="Prebuild"/>); the next build
    /// only uploads its vertices when the shapes, lights and view it was made for are the same.
    /// </summary>
    public void Offer(StaticBuild? build) => offered = build;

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
        Release();
        foreach (var item in statics) baked.Add(item.Shape);
        if (offered != null && offered.Fits(statics, lighting, view))
        {
            foreach (var cell in offered.Cells) chunks.Add(new Chunk(Upload(cell.Levels), cell.SeeThrough, cell.Centre, cell.Radius));
            AdoptedCount++;
        }
        else Build(statics, lighting, view, builder, GpuMesh.Indexed, chunks, static (levels, seeThrough, centre, radius) => new Chunk(levels, seeThrough, centre, radius));
        offered = null;
        BuildCount++;
        bakedScene = sceneLoadCount;
        bakedLights = lighting.Version;
        unbaked.Clear();
    }

    /// <summary>Uploads a cell's levels, keeping the sharing between levels of the same detail.</summary>
    private static GpuMesh[] Upload(CellLevel[] levels)
    {
        var meshes = new GpuMesh[levels.Length];
        for (int i = 0; i < levels.Length; i++)
            meshes[i] = i > 0 && ReferenceEquals(levels[i], levels[i - 1]) ? meshes[i - 1] : levels[i].Upload();
        return meshes;
    }

    /// <summary>
    /// A build's vertices, made with no GL (so on any thread) for a batch that uploads them
    /// later (<see cref="Offer"/>), with what they were made from.
    /// </summary>
    public static StaticBuild Prebuild(List<ShapeItem> statics, SceneLighting lighting, in ViewFrustum view)
    {
        var cells = new List<Cell>();
        var builder = new MeshBuilder();
        Build(statics, lighting, view, builder, CellLevel.Of, cells, static (levels, seeThrough, centre, radius) => new Cell(levels, seeThrough, centre, radius));
        return new StaticBuild(statics, lighting, view, cells);
    }

    /// <summary>
    /// Groups the shapes into cells and builds each cell's levels into <paramref name="builder"/>,
    /// each level kept as <paramref name="take"/> makes it (a level with the same detail as the
    /// one before shares its entry), each cell as <paramref name="cell"/> makes it.
    /// </summary>
    private static void Build<TLevel, TCell>(List<ShapeItem> statics, SceneLighting lighting, in ViewFrustum view, MeshBuilder builder,
        Func<MeshBuilder, TLevel> take, List<TCell> into, Func<TLevel[], bool, Vector3, float, TCell> cell)
    {
        var cells = statics.GroupBy(item =>
        {
            var (centre, _) = ShapeGeometry.WorldSphere(item.Shape, item.World);
            return (MathF.Floor(centre.X / CellSize), MathF.Floor(centre.Z / CellSize), item.Shape.color.a < 255);
        });
        var parts = new List<Part>();
        var details = new List<ShapeDetail>();
        var levels = new List<TLevel>(LevelDistances.Length);
        foreach (var group in cells)
        {
            parts.Clear();
            foreach (var item in group)
            {
                var (at, reach) = ShapeGeometry.WorldSphere(item.Shape, item.World);
                parts.Add(new Part(item, reach, VertexLighting.PointLightReaches(lighting, RaySpace.Point(at), reach) ? TileEdge : 0f));
            }
            levels.Clear();
            details.Clear();
            Vector3 centre = default;
            float radius = 0f;
            for (int level = 0; level < LevelDistances.Length; level++)
            {
                if (level > 0 && !Details(parts, view, LevelDistances[level], details)) { levels.Add(levels[level - 1]); continue; }
                builder.Clear();
                for (int i = 0; i < parts.Count; i++)
                    builder.AddShape(parts[i].Item.Shape, parts[i].Item.World, level == 0 ? ShapeDetail.Fine : details[i], parts[i].TileEdge);
                VertexLighting.Apply(builder, lighting);
                if (level == 0) (centre, radius) = Bounds(builder);
                levels.Add(take(builder));
            }
            into.Add(cell(levels.ToArray(), group.Key.Item3, centre, radius));
        }
        builder.Clear();
    }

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
