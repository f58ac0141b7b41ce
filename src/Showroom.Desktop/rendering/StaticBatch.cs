using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The scene's static shapes merged into meshes built once per scene: one opaque and one
/// see-through mesh per cell of a floor grid, so cells out of view are not drawn. It is built
/// again when the scene changes, when a baked shape disappears, or when many static shapes have
/// appeared since; until then newcomers are drawn with the moving shapes.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>How many unbaked static shapes are drawn one by one before the batch is rebuilt.</summary>
    public const int RebuildThreshold = 64;
    /// <summary>Edge of a grid cell in metres: a room's worth of shapes per draw call.</summary>
    public const float CellSize = 12f;

    private readonly HashSet<ShapeRenderer> baked = new();
    private readonly MeshBuilder builder = new();
    private readonly List<Chunk> chunks = new();
    private int bakedScene = -1;
    private int[] order = [];
    private float[] distances = [];

    private sealed record Chunk(GpuMesh Mesh, bool SeeThrough, Vector3 Centre, float Radius);

    public int BuildCount { get; private set; }
    public int BakedCount => baked.Count;

    /// <summary>Brings the batch up to date and leaves in <paramref name="unbaked"/> the static shapes it does not hold.</summary>
    public void Sync(List<ShapeItem> statics, int sceneLoadCount, List<ShapeItem> unbaked)
    {
        unbaked.Clear();
        int present = 0;
        foreach (var item in statics)
        {
            if (baked.Contains(item.Shape)) present++;
            else unbaked.Add(item);
        }
        bool stale = sceneLoadCount != bakedScene || present != baked.Count || unbaked.Count > RebuildThreshold;
        if (!stale) return;
        Build(statics);
        bakedScene = sceneLoadCount;
        unbaked.Clear();
    }

    private void Build(List<ShapeItem> statics)
    {
        Release();
        foreach (var item in statics) baked.Add(item.Shape);
        var cells = statics.GroupBy(item =>
        {
            var (centre, _) = ShapeGeometry.WorldSphere(item.Shape, item.World);
            return (MathF.Floor(centre.X / CellSize), MathF.Floor(centre.Z / CellSize), item.Shape.color.a < 255);
        });
        foreach (var cell in cells)
        {
            builder.Clear();
            foreach (var item in cell) builder.AddShape(item.Shape, item.World);
            var (centre, radius) = Bounds(builder);
            chunks.Add(new Chunk(GpuMesh.Static(builder), cell.Key.Item3, centre, radius));
        }
        builder.Clear();
        BuildCount++;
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
            if (chunk.SeeThrough != seeThrough || !view.Sees(chunk.Centre, chunk.Radius) || !chunk.Mesh.Draw(material)) continue;
            calls++;
            vertices += chunk.Mesh.VertexCount;
        }
        return calls;
    }

    private void Release()
    {
        foreach (var chunk in chunks) chunk.Mesh.Dispose();
        chunks.Clear();
        baked.Clear();
    }

    public void Dispose()
    {
        Release();
        bakedScene = -1;
    }
}
