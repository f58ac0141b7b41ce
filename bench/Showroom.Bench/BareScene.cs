using Raylib_cs;
using Showroom.Desktop;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The baseline of the draw benchmarks: every shape the camera sees, built once into one mesh
/// with the detail our renderer would pick, drawn by plain raylib with its own unlit material.
/// </summary>
internal sealed class BareScene : IDisposable
{
    private readonly GpuMesh mesh;
    private Material material = Raylib.LoadMaterialDefault();

    private BareScene(GpuMesh mesh) { this.mesh = mesh; }

    public int VertexCount => mesh.VertexCount;

    public static BareScene Capture(Engine engine, Showroom.Platform.Camera camera, float aspect)
    {
        var collector = new SceneCollector();
        collector.Collect(engine, includeColliders: false);
        var frustum = new ViewFrustum(camera, aspect);
        var builder = new MeshBuilder();
        foreach (var list in new[] { collector.StaticShapes, collector.Shapes })
            foreach (var item in list)
            {
                var (centre, radius) = ShapeGeometry.WorldSphere(item.Shape, item.World);
                if (!frustum.Sees(centre, radius)) continue;
                builder.AddShape(item.Shape, item.World, ShapeGeometry.DetailAt(frustum.ScreenFraction(centre, radius)));
            }
        return new BareScene(GpuMesh.Static(builder));
    }

    public void Frame(Showroom.Platform.Camera camera)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaySpace.Color(camera.background));
        CameraView.ApplyClipPlanes(camera);
        Raylib.BeginMode3D(CameraView.From(camera));
        mesh.Draw(material);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        mesh.Dispose();
        Raylib.UnloadMaterial(material);
    }
}
