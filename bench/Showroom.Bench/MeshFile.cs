using Showroom.Desktop;

namespace Showroom.Bench;

/// <summary>Every shape of the autoplayed showroom's size, at full detail, as one file of vertices for <see cref="BareWindow"/>: count, positions, normals, colours.</summary>
internal static class MeshFile
{
    public static int Write(string path)
    {
        using var showroom = new StockedShowroom(8);
        var collector = new SceneCollector();
        collector.Collect(showroom.Engine, includeColliders: false);
        var builder = new MeshBuilder();
        foreach (var item in collector.StaticShapes.Concat(collector.Shapes)) builder.AddShape(item.Shape, item.World);
        int n = builder.VertexCount;
        using var file = new BinaryWriter(File.Create(path));
        file.Write(n);
        foreach (var f in builder.Positions.AsSpan(0, n * 3)) file.Write(f);
        foreach (var f in builder.Normals.AsSpan(0, n * 3)) file.Write(f);
        file.Write(builder.Colors, 0, n * 4);
        return n;
    }
}
