using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The CPU side of drawing a scene's first frame, run once off the GL thread while the window
/// opens and thrown away: the collection, the static batch's build and the instanced meshes'
/// vertices. The first frame's drawing then finds that code compiled: ahead-of-time code cannot
/// hold the framework's generic collections over the renderer's own value types, so each is
/// compiled at its first use. Reads the scene only, as the renderer does.
/// </summary>
internal static class DrawRehearsal
{
    public static void Run(Engine engine)
    {
        var collector = new SceneCollector();
        collector.Collect(engine, includeColliders: false);
        var camera = Camera.main;
        if (!camera.IsAlive()) return;
        var view = new ViewFrustum(camera, 16f / 9f);
        var lighting = new SceneLighting();
        lighting.Gather(collector.Lights, view.Eye);
        StaticBatch.Rehearse(collector.StaticShapes, lighting, view);
        var builder = new MeshBuilder();
        foreach (var item in collector.Shapes)
        {
            var (centre, radius) = ShapeGeometry.WorldSphere(item.Shape, item.World);
            var detail = ShapeGeometry.DetailAt(view.ScreenFraction(centre, radius));
            if (!InstancedShapes.Instance(item.Shape, item.World, detail, out var mesh, out bool mirrored, out _)) continue;
            InstancedShapes.BuildMesh(builder, mesh, mirrored);
            builder.Shared(out _);
        }
    }
}
