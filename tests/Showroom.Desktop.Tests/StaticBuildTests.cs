/*
 * Builds a small scene of two static shapes, a lamp, an ambient light and a camera, and tests when
 * a StaticBuild made from it may be used later. Seen gathers the scene afresh on each call, so a
 * build from Prebuilt can be compared with the scene after a change. One test asks Fits directly
 * and needs no window; the other offers the build to a StaticBatch and compares rendered pixels.
 * xUnit makes a new instance for each test case, so a change to the shared shapes and lights never
 * reaches the next case.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Platform;
using Color = Showroom.Platform.Color;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The first scene's static batch is built on the start's worker and only uploaded on the GL
/// thread: that build may stand in for the renderer's own only while the shapes, lights and view
/// it was made from are unchanged, and then it draws the same picture.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class StaticBuildTests : IDisposable
{
    /// <summary>
    /// Width and height in pixels of both the hidden window and the offscreen picture.
    /// </summary>
    private const int Size = 96;
    private readonly string data = Directory.CreateTempSubdirectory("showroom-static-build-").FullName;
    private readonly Engine engine;
    private readonly ShapeRenderer floor, pillar;
    private readonly Light lamp, ambient;
    private readonly Camera camera;

    public StaticBuildTests()
    {
        // Made before the objects below, which are created without naming an engine; Seen later
        // collects them from this one. The registered scene builds nothing of its own.
        engine = new Engine(new EngineOptions { DataPath = data, EchoLog = false, Scenes = new SceneRegistry().Add("Test", () => { }) });
        floor = Static("floor", Shape.Box, new Vector3(0f, -0.05f, 4f), new Vector3(20f, 0.1f, 20f), new Color(180, 180, 190));
        pillar = Static("pillar", Shape.Cylinder, new Vector3(1f, 1f, 6f), new Vector3(0.8f, 2f, 0.8f), new Color(200, 60, 40));
        pillar.gloss = 0.3f;
        lamp = new GameObject("lamp") { transform = { position = new Vector3(0f, 3f, 5f) } }.AddComponent<Light>();
        lamp.kind = LightKind.Point;
        lamp.range = 9f;
        ambient = new GameObject("ambient").AddComponent<Light>();
        ambient.kind = LightKind.Ambient;
        ambient.intensity = 0.4f;
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = new Vector3(0f, 1.6f, -2f);
        eye.transform.LookAt(new Vector3(0f, 0.8f, 6f));
        camera = eye.AddComponent<Camera>();
    }

    public void Dispose()
    {
        // The engine goes first, as it was given this folder as its data path.
        engine.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Makes a shape with isStatic set, which is what brings it into the collector's StaticShapes
    /// and so into the build.
    /// </summary>
    private static ShapeRenderer Static(string name, Shape kind, Vector3 at, Vector3 size, Color color)
    {
        var shape = new GameObject(name) { transform = { position = at } }.AddComponent<ShapeRenderer>();
        (shape.shape, shape.size, shape.color, shape.isStatic) = (kind, size, color, true);
        return shape;
    }

    /// <summary>The scene as the renderer sees it: its static shapes, its lights gathered, its view.</summary>
    private (List<ShapeItem> statics, SceneLighting lighting, ViewFrustum view) Seen(float aspect = 16f / 9f)
    {
        // A new collector and new lighting each time, so nothing gathered before a change can
        // linger in the result. The lights are gathered relative to the view's eye, so the view
        // has to be made first.
        var collector = new SceneCollector();
        collector.Collect(engine, includeColliders: false);
        var view = new ViewFrustum(camera, aspect);
        var lighting = new SceneLighting();
        lighting.Gather(collector.Lights, view.Eye);
        return (collector.StaticShapes, lighting, view);
    }

    private StaticBuild Prebuilt()
    {
        // Uses Seen's default aspect of 16:9, whatever aspect the build is later compared with.
        var (statics, lighting, view) = Seen();
        return StaticBatch.Prebuild(statics, lighting, view);
    }

    /// <summary>
    /// Each row names a change and says whether the build must still fit after it. The names have
    /// to match the case labels in the test: a misspelt one would change nothing, and its row would
    /// fail if it expects false.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", true },
        { "the window's shape", true },
        { "a shape moved", false },
        { "a shape recoloured", false },
        { "a shape resized", false },
        { "a shape's offset", false },
        { "a shape's kind", false },
        { "a shape's gloss", false },
        { "a shape glowing", false },
        { "a shape more", false },
        { "a shape gone", false },
        { "a lamp moved", false },
        { "a lamp dimmed", false },
        { "a lamp's reach", false },
        { "the ambient light", false },
        { "a sun added", false },
        { "the field of view", false },
    };

    /// <summary>
    /// Builds ahead, makes one change, gathers the scene again and asks whether the old build still
    /// fits. The changes are made to the live objects, so the build must hold its own record of
    /// what it was made from to notice them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_build_made_ahead_fits_only_the_scene_it_was_made_from(string change, bool fits)
    {
        var build = Prebuilt();
        float aspect = 16f / 9f;
        switch (change)
        {
            // The one change that must not cost a rebuild: only the aspect differs, while the eye
            // and the field of view stay.
            case "the window's shape": aspect = 4f / 3f; break;
            // Kept tiny on purpose, like the single step of red from 200 to 201 and the 1% resize
            // below: a loose comparison would let them pass as unchanged.
            case "a shape moved": pillar.transform.position += new Vector3(0.01f, 0f, 0f); break;
            case "a shape recoloured": pillar.color = new Color(201, 60, 40); break;
            case "a shape resized": pillar.size *= 1.01f; break;
            case "a shape's offset": pillar.offset = new Vector3(0f, 0.1f, 0f); break;
            case "a shape's kind": pillar.shape = Shape.Box; break;
            case "a shape's gloss": pillar.gloss = 0.5f; break;
            case "a shape glowing": pillar.emissive = true; break;
            case "a shape more": Static("step", Shape.Box, new Vector3(-2f, 0.1f, 3f), new Vector3(1f, 0.2f, 1f), Color.White); break;
            // A disabled renderer has to drop out of the gathered shapes, leaving the floor alone.
            case "a shape gone": pillar.enabled = false; break;
            case "a lamp moved": lamp.transform.position += new Vector3(0f, 0.5f, 0f); break;
            case "a lamp dimmed": lamp.intensity = 0.8f; break;
            case "a lamp's reach": lamp.range = 8f; break;
            case "the ambient light": ambient.intensity = 0.5f; break;
            case "a sun added": new GameObject("sun").AddComponent<Light>().kind = LightKind.Directional; break;
            case "the field of view": camera.fieldOfView = 60f; break;
        }
        var (statics, lighting, view) = Seen(aspect);
        Assert.Equal(fits, build.Fits(statics, lighting, view));
    }

    /// <summary>Software GL in a hidden window: the batch that took the build made ahead and the one that built its own draw alike.</summary>
    [WindowFact]
    public void The_batch_uploads_a_build_that_fits_and_draws_what_its_own_build_draws_and_builds_again_when_it_does_not()
    {
        // Raylib reads the configuration flags when the window is created, so this has to come
        // before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, "static build test");
        try
        {
            // Needs the GL context of the open window. The using variables in this block are
            // disposed before the finally closes the window, while that context still exists.
            using var prelit = LitShader.Prelit();
            var offered = Prebuilt();
            using var own = new StaticBatch();
            using var adopting = new StaticBatch();
            adopting.Offer(offered);
            var expected = Picture(own, prelit.Material);
            var drawn = Picture(adopting, prelit.Material);
            // An adopted build counts as a build too, so both batches report 1 and only
            // AdoptedCount tells them apart.
            Assert.Equal((1, 0), (own.BuildCount, own.AdoptedCount));
            Assert.Equal((1, 1), (adopting.BuildCount, adopting.AdoptedCount));
            // Guards against two equally empty pictures passing as alike: of the 96 x 96 = 9216
            // pixels, more than 921 must differ from the first one.
            Assert.True(expected.Count(p => p != expected[0]) > Size * Size / 10, "the picture shows too little of the scene");
            Assert.Equal(expected, drawn);

            // The offered build was made with the lamp at x = 0, so after this move it no longer
            // fits and the late batch must build its own.
            lamp.transform.position += new Vector3(2f, 0f, 0f);
            using var late = new StaticBatch();
            late.Offer(offered);
            using var fresh = new StaticBatch();
            Assert.Equal(Picture(fresh, prelit.Material), Picture(late, prelit.Material));
            Assert.Equal((1, 0), (late.BuildCount, late.AdoptedCount));
            // Shows that the move is visible in the picture; otherwise the comparison above would
            // pass even with the outdated build.
            Assert.NotEqual(expected, Picture(late, prelit.Material));
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Brings the batch up to date with the present scene, then draws it offscreen and returns the
    /// pixels.
    /// </summary>
    private uint[] Picture(StaticBatch batch, Material material)
    {
        // A square view for a square picture. The build made ahead at 16:9 can still be adopted,
        // because the aspect plays no part in the fit.
        var (statics, lighting, view) = Seen(1f);
        // The load count stays at 1 for each picture, so a change in it is never what makes a
        // batch build again.
        batch.Sync(statics, sceneLoadCount: 1, lighting, view, new List<ShapeItem>());
        return Offscreen.Colors(Size, Size, new Raylib_cs.Color(0, 0, 0, 255), () =>
        {
            Raylib.BeginMode3D(CameraView.From(camera));
            int vertices = 0;
            batch.Draw(material, view, seeThrough: false, ref vertices);
            Raylib.EndMode3D();
        });
    }
}
