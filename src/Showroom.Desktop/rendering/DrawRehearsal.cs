using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The CPU side of drawing a scene's first frame, run once off the GL thread while the window
/// opens: the collection, the static batch's build (kept, see <see cref="StaticBuild"/>) and the
/// instanced meshes' vertices (thrown away). The first frame's drawing then finds that code
/// compiled: ahead-of-time code cannot hold the framework's generic collections over the
/// renderer's own value types, so each is compiled at its first use. Reads the scene only, as
/// the renderer does.
/// </summary>
internal static class DrawRehearsal
{
    /// <returns>The static batch's build, for the renderer to upload when it still fits the scene; null without a camera.</returns>
    public static StaticBuild? Run(Engine engine)
    {
        var collector = new SceneCollector();
        collector.Collect(engine, includeColliders: false);
        var camera = Camera.main;
        if (!camera.IsAlive()) return null;
        var view = new ViewFrustum(camera, 16f / 9f);
        var lighting = new SceneLighting();
        lighting.Gather(collector.Lights, view.Eye);
        var statics = StaticBatch.Prebuild(collector.StaticShapes, lighting, view);
        var builder = new MeshBuilder();
        foreach (var item in collector.Shapes)
        {
            var (centre, radius) = ShapeGeometry.WorldSphere(item.Shape, item.World);
            var detail = ShapeGeometry.DetailAt(view.ScreenFraction(centre, radius));
            if (!InstancedShapes.Instance(item.Shape, item.World, detail, out var mesh, out bool mirrored, out _)) continue;
            InstancedShapes.BuildMesh(builder, mesh, mirrored);
            builder.Shared(out _);
        }
        return statics;
    }
}
