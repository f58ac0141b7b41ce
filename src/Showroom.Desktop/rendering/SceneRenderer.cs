using Raylib_cs;
using Showroom.Platform;
using Transform = Showroom.Platform.Transform;

namespace Showroom.Desktop;

/// <summary>
/// The 3D pass: the main camera's view of every active shape (static ones baked, the rest built
/// into one mesh per frame), lit by the scene's lights; particles; see-through shapes far to near;
/// world text; collider outlines on request. Reads the scene, never changes it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(24, 26, 30, 255);

    private readonly SceneCollector collector = new();
    private readonly SceneLighting lighting = new();
    private readonly LitShader shader = new();
    private readonly StaticBatch statics = new();
    private readonly MeshBuilder builder = new();
    private readonly GpuMesh movingOpaque = GpuMesh.Dynamic();
    private readonly GpuMesh movingTransparent = GpuMesh.Dynamic();
    private readonly List<ShapeItem> unbaked = new();
    private readonly List<(float distance, ShapeItem item)> seeThrough = new();
    private readonly WorldTextRenderer text = new();

    public FrameStats Stats { get; } = new();
    public bool ShowColliders { get; set; }

    public void Draw(Engine engine, DesktopFonts fonts)
    {
        Stats.ResetScene();
        collector.Collect(engine, ShowColliders);
        Stats.Objects = collector.ObjectCount;
        var camera = Camera.main;
        if (camera == null)
        {
            Raylib.ClearBackground(NoCameraBackground);
            return;
        }
        Raylib.ClearBackground(RaySpace.Color(camera.background));
        var view = CameraView.From(camera);
        CameraView.ApplyClipPlanes(camera);
        var eye = camera.transform.position;
        lighting.Gather(collector.Lights, eye);
        statics.Sync(collector.StaticShapes, engine.Scenes.LoadCount, unbaked);

        Raylib.BeginMode3D(view);
        shader.SetFrame(lighting, view.Position);
        DrawOpaque(eye);
        ParticleRenderer.Draw(engine, view);
        DrawSeeThrough();
        DrawText(fonts, camera.transform);
        if (ShowColliders) ColliderGizmos.Draw(collector.Colliders);
        Raylib.EndMode3D();

        Stats.Shapes = collector.Shapes.Count + collector.StaticShapes.Count;
        Stats.StaticShapes = statics.BakedCount;
        Stats.Texts = collector.Texts.Count;
    }

    private void DrawOpaque(System.Numerics.Vector3 eye)
    {
        builder.Clear();
        seeThrough.Clear();
        Add(collector.Shapes);
        Add(unbaked);
        movingOpaque.Update(builder);
        Stats.Vertices += builder.VertexCount;
        Stats.DrawCalls += statics.DrawOpaque(shader.Material);
        Stats.DrawCalls += movingOpaque.Draw(shader.Material) ? 1 : 0;

        void Add(List<ShapeItem> items)
        {
            foreach (var item in items)
            {
                if (item.Shape.color.a == 255) builder.AddShape(item.Shape, item.World);
                else seeThrough.Add((System.Numerics.Vector3.DistanceSquared(item.World.Translation, eye), item));
            }
        }
    }

    /// <summary>Glass and fades after everything solid, without writing depth, so what lies behind still shows.</summary>
    private void DrawSeeThrough()
    {
        seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
        builder.Clear();
        foreach (var (_, item) in seeThrough) builder.AddShape(item.Shape, item.World);
        movingTransparent.Update(builder);
        Stats.Vertices += builder.VertexCount;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Stats.DrawCalls += statics.DrawTransparent(shader.Material);
        Stats.DrawCalls += movingTransparent.Draw(shader.Material) ? 1 : 0;
        Rlgl.EnableDepthMask();
    }

    private void DrawText(DesktopFonts fonts, Transform camera)
    {
        if (collector.Texts.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        if (text.Draw(collector.Texts, fonts, camera, onTop: false) > 0) Stats.DrawCalls++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        if (text.Draw(collector.Texts, fonts, camera, onTop: true) > 0) Stats.DrawCalls++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        statics.Dispose();
        movingOpaque.Dispose();
        movingTransparent.Dispose();
        shader.Dispose();
    }
}
