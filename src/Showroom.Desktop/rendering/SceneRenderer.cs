using System.Numerics;
using Raylib_cs;
using Showroom.Platform;
using Transform = Showroom.Platform.Transform;

namespace Showroom.Desktop;

/// <summary>
/// The 3D pass: the main camera's view of every active shape (static ones baked with their light,
/// solid moving ones drawn as instances of meshes kept on the GPU, see-through ones built into one
/// mesh per frame; skipping what is out of view and simplifying what is small), lit by the scene's
/// lights; particles; see-through shapes far to near; world text; collider outlines on request.
/// Reads the scene, never changes it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(24, 26, 30, 255);

    private readonly SceneCollector collector = new();
    private readonly SceneLighting lighting = new();
    private readonly LitShader shader = LitShader.ForVertices();
    private readonly LitShader matteInstances = LitShader.ForInstances(glossy: false);
    private readonly LitShader glossyInstances = LitShader.ForInstances(glossy: true);
    private readonly LitShader glowingInstances = LitShader.ForGlowingInstances();
    private readonly LitShader prelit = LitShader.Prelit();
    private readonly InstancedShapes instances = new();
    private readonly StaticBatch statics = new();
    private readonly MeshBuilder builder = new();
    private readonly GpuMesh movingTransparent = GpuMesh.Dynamic();
    private readonly List<ShapeItem> unbaked = new();
    private readonly List<(float distance, ShapeDetail detail, ShapeItem item)> seeThrough = new();
    private readonly WorldTextRenderer text = new();
    private readonly RenderScaling scaling = new();

    /// <summary>The fraction of the window the 3D view is drawn at (see <see cref="RenderScaling"/>); 1 draws straight to the window.</summary>
    public float Scale { get; set; } = 1f;

    public FrameStats Stats { get; } = new();
    public bool ShowColliders { get; set; }

    /// <summary>The static batch's next build uploads these vertices when they still fit the scene (see <see cref="StaticBuild"/>).</summary>
    public void OfferStatics(StaticBuild? build) => statics.Offer(build);

    public void Draw(Engine engine, DesktopFonts fonts)
    {
        bool scaled = scaling.Begin(Scale);
        try { DrawView(engine, fonts); }
        finally { if (scaled) scaling.End(); }
    }

    private void DrawView(Engine engine, DesktopFonts fonts)
    {
        Stats.ResetScene();
        long prepareStart = System.Diagnostics.Stopwatch.GetTimestamp();
        collector.Collect(engine, ShowColliders);
        Stats.Objects = collector.ObjectCount;
        var camera = Camera.main;
        if (!camera.IsAlive())
        {
            BufferClear.All(NoCameraBackground);
            return;
        }
        BufferClear.All(RaySpace.Color(camera.background));
        var view = CameraView.From(camera);
        var frustum = new ViewFrustum(camera, Raylib.GetScreenWidth() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        CameraView.ApplyClipPlanes(camera);
        lighting.Gather(collector.Lights, frustum.Eye);
        statics.Sync(collector.StaticShapes, engine.Scenes.LoadCount, lighting, frustum, unbaked);

        Raylib.BeginMode3D(view);
        shader.SetFrame(lighting, view.Position);
        matteInstances.SetFrame(lighting, view.Position);
        glossyInstances.SetFrame(lighting, view.Position);
        DrawOpaque(frustum, prepareStart);
        ParticleRenderer.Draw(engine, view);
        DrawSeeThrough(frustum);
        DrawText(fonts, camera.transform, frustum);
        if (ShowColliders) { ColliderGizmos.Draw(collector.Colliders); AgentGizmos.Draw(engine); }
        Raylib.EndMode3D();

        Stats.Shapes = collector.Shapes.Count + collector.StaticShapes.Count;
        Stats.StaticShapes = statics.BakedCount;
        Stats.Texts = collector.Texts.Count;
    }

    private void DrawOpaque(in ViewFrustum frustum, long prepareStart)
    {
        instances.Clear();
        seeThrough.Clear();
        Add(collector.Shapes, frustum);
        Add(unbaked, frustum);
        Stats.PrepareMs = System.Diagnostics.Stopwatch.GetElapsedTime(prepareStart).TotalMilliseconds;
        // Cars, ramps and people stand in front of the building, so they go first and the depth test spares the floor and walls behind them.
        Stats.DrawCalls += instances.Draw(matteInstances, glossyInstances, glowingInstances, lighting, ref Stats.Vertices);
        Stats.DrawCalls += statics.Draw(prelit.Material, frustum, seeThrough: false, ref Stats.Vertices);

        void Add(List<ShapeItem> items, in ViewFrustum view)
        {
            foreach (var item in items)
            {
                var (centre, radius) = ShapeGeometry.WorldSphere(item.Shape, item.World);
                if (!view.Sees(centre, radius)) continue;
                var detail = ShapeGeometry.DetailAt(view.ScreenFraction(centre, radius));
                float distance = Vector3.DistanceSquared(centre, view.Eye);
                if (item.Shape.color.a == 255) instances.Add(item.Shape, item.World, detail, distance, lighting.Reaching(centre, radius));
                else seeThrough.Add((distance, detail, item));
            }
        }
    }

    /// <summary>Glass and fades after everything solid, without writing depth, so what lies behind still shows.</summary>
    private void DrawSeeThrough(in ViewFrustum frustum)
    {
        seeThrough.Sort(static (a, b) => b.distance.CompareTo(a.distance));
        builder.Clear();
        foreach (var (_, detail, item) in seeThrough) builder.AddShape(item.Shape, item.World, detail);
        movingTransparent.Update(builder);
        Stats.Vertices += builder.VertexCount;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Stats.DrawCalls += statics.Draw(prelit.Material, frustum, seeThrough: true, ref Stats.Vertices);
        Stats.DrawCalls += movingTransparent.Draw(shader.Material) ? 1 : 0;
        Rlgl.EnableDepthMask();
    }

    private void DrawText(DesktopFonts fonts, Transform camera, in ViewFrustum view)
    {
        text.BeginFrame();
        if (collector.Texts.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        if (text.Draw(collector.Texts, fonts, camera, onTop: false, view, Raylib.GetRenderHeight()) > 0) Stats.DrawCalls++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        if (text.Draw(collector.Texts, fonts, camera, onTop: true, view, Raylib.GetRenderHeight()) > 0) Stats.DrawCalls++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        scaling.Dispose();
        statics.Dispose();
        instances.Dispose();
        matteInstances.Dispose();
        glossyInstances.Dispose();
        glowingInstances.Dispose();
        movingTransparent.Dispose();
        shader.Dispose();
        prelit.Dispose();
    }
}
