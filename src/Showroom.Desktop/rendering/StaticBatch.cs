namespace Showroom.Desktop;

/// <summary>
/// The scene's static shapes merged into two meshes (opaque and see-through), built once per
/// scene. It is built again when the scene changes, when a baked shape disappears, or when many
/// static shapes have appeared since; until then newcomers are drawn with the moving shapes.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>How many unbaked static shapes are drawn one by one before the batch is rebuilt.</summary>
    public const int RebuildThreshold = 64;

    private readonly HashSet<Showroom.Platform.ShapeRenderer> baked = new();
    private readonly MeshBuilder builder = new();
    private GpuMesh? opaque, transparent;
    private int bakedScene = -1;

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
        opaque?.Dispose(); transparent?.Dispose();
        baked.Clear();
        foreach (var item in statics) baked.Add(item.Shape);

        builder.Clear();
        foreach (var item in statics) if (item.Shape.color.a == 255) builder.AddShape(item.Shape, item.World);
        opaque = GpuMesh.Static(builder);
        builder.Clear();
        foreach (var item in statics) if (item.Shape.color.a < 255) builder.AddShape(item.Shape, item.World);
        transparent = GpuMesh.Static(builder);
        builder.Clear();
        BuildCount++;
    }

    public int DrawOpaque(Raylib_cs.Material material) => opaque?.Draw(material) == true ? 1 : 0;
    public int DrawTransparent(Raylib_cs.Material material) => transparent?.Draw(material) == true ? 1 : 0;

    public void Dispose()
    {
        opaque?.Dispose(); transparent?.Dispose();
        opaque = transparent = null;
        baked.Clear();
        bakedScene = -1;
    }
}
