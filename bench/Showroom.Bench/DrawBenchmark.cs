using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Showroom.Desktop;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// A stocked showroom drawn in a 1280x720 window (under a virtual screen with software GL) from
/// two views: an overview high over the car lot and the building, and a player's view from
/// the door down the hall. Each frame is the game's whole draw: the 3D pass, particles, world text and the HUD,
/// up to the buffer swap. The baseline (`baseline=lit`, see <see cref="BareScene"/>) is bare raylib
/// drawing the vertices of one of our frames of the view in as many calls, per-pixel lit by the
/// same lamps, at the same render scale, timed in blocks alternating with ours in the same window. The engine steps between frames, untimed, so
/// customers walk and turntables turn. Without a display it says so and is skipped.
/// </summary>
public abstract class DrawBenchmark : Benchmark
{
    public const int Width = 1280, Height = 720;
    public const int Blocks = 12;
    public const int FramesPerBlock = 20;
    private const int WarmFrames = 40;

    protected abstract int Ramps { get; }

    public override string Name => $"draw-{Ramps}";
    public override string Work => $"{Ramps} stocked ramps and their customers drawn at {Width}x{Height}, 3 views (one at half scale), {Blocks * FramesPerBlock} frames each side per view";

    /// <summary>Where our frames' time went: placing shapes on the CPU, handing the 3D pass and the HUD to GL (the rest is the swap).</summary>
    private sealed class Split
    {
        public readonly Samples Prepare = new(), Scene = new(), Ui = new();
    }

    private sealed record View(string Name, Vector3 Eye, Vector3 Target, float Scale = 1f);

    public override BenchmarkResult Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"# {Name}: no display; run it under a virtual screen (xvfb-run -a -s \"-screen 0 {Width}x{Height}x24\"). Skipped.");
            return new BenchmarkResult(double.NaN).With("skipped", "no-display");
        }
        using var showroom = new StockedShowroom(Ramps);
        var engine = showroom.Engine;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var rasterThreads = SoftwareGl.LimitThreads();
        Raylib.InitWindow(Width, Height, "Showroom draw benchmark");
        // The baseline copies the vertices of our meshes, so they keep them on the CPU here.
        GpuMesh.KeepCpuCopies = true;
        try
        {
            Raylib.SetTargetFPS(0);
            var fonts = DesktopFonts.Load();
            using var renderer = new SceneRenderer();
            using var shapes = new UiShapes();
            var ui = new UiRenderer(shapes);
            // A crowd that walks while we draw.
            for (int i = 0; i < 60 * 20; i++)
            {
                if (i % 20 == 0 && World.FindAll<Showroom.Game.AIController>().Count < Ramps) showroom.Spawner.InstantiateAI();
                engine.Step(1f / 60f);
            }
            var views = new[]
            {
                new View("overview", new Vector3(-80f, 34f, -34f), new Vector3(-18f, 0f, 20f)),
                // Where a player stands in from the door, looking down the hall.
                new View("rest", new Vector3(0f, 1.6f, 1.2f), new Vector3(0f, 1.2f, 20f)),
                // The overview again with the view drawn at half the window's size and scaled up.
                new View("overview_half", new Vector3(-80f, 34f, -34f), new Vector3(-18f, 0f, 20f), 0.5f),
            };
            BenchmarkResult? result = null;
            foreach (var view in views)
            {
                var (ours, bare, vertices, calls, bareVertices, bareCalls, bytes, split) = Measure(engine, renderer, ui, fonts, view);
                double ratio = ours.Median / bare.Median;
                if (result == null)
                {
                    result = new BenchmarkResult(ours.Median, ours.P99, ratio);
                    result.With("view", view.Name).With("baseline", "lit");
                }
                string p = result.Extra.Count == 1 ? "" : view.Name + "_";
                if (p.Length > 0) result.With(p + "median_ms", Math.Round(ours.Median, 3)).With(p + "p99_ms", Math.Round(ours.P99, 3)).With(p + "ratio", Math.Round(ratio, 3));
                result.With(p + "bare_median_ms", Math.Round(bare.Median, 3)).With(p + "vertices", vertices).With(p + "draw_calls", calls)
                    .With(p + "bare_vertices", bareVertices).With(p + "bare_draw_calls", bareCalls).With(p + "alloc_bytes_per_frame", bytes)
                    .With(p + "prepare_ms", Math.Round(split.Prepare.Median, 3))
                    .With(p + "scene_submit_ms", Math.Round(split.Scene.Median, 3)).With(p + "ui_submit_ms", Math.Round(split.Ui.Median, 3));
            }
            fonts.Dispose();
            return result!.With("raster_threads", rasterThreads).With("ramps", showroom.Manager.ramps.Count).With("customers", World.FindAll<Showroom.Game.AIController>().Count);
        }
        finally
        {
            GpuMesh.KeepCpuCopies = false;
            Raylib.CloseWindow();
        }
    }

    private static (Samples ours, Samples bare, int vertices, int calls, int bareVertices, int bareCalls, long bytes, Split split) Measure(Engine engine, SceneRenderer renderer, UiRenderer ui, DesktopFonts fonts, View view)
    {
        Aim(view);
        renderer.Scale = view.Scale;
        var camera = Camera.main!;
        for (int i = 0; i < WarmFrames; i++) OursFrame(engine, renderer, ui, fonts, view, new Split(), out _);
        using var bare = BareScene.Capture(engine, camera, () => OursFrame(engine, renderer, ui, fonts, view, new Split(), out _));
        var split = new Split();
        var ours = new Samples();
        var bareTimes = new Samples();
        long bytes = 0;
        int frames = 0;
        for (int i = 0; i < WarmFrames; i++) bare.Frame(camera, view.Scale);
        for (int block = 0; block < Blocks; block++)
        {
            for (int i = 0; i < FramesPerBlock; i++)
            {
                ours.Add(OursFrame(engine, renderer, ui, fonts, view, split, out long drawn));
                bytes += drawn;
                frames++;
            }
            for (int i = 0; i < FramesPerBlock; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                bare.Frame(camera, view.Scale);
                bareTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        var shot = Environment.GetEnvironmentVariable("DRAW_BENCH_SHOTS");
        if (!string.IsNullOrEmpty(shot))
        {
            Directory.CreateDirectory(shot);
            Raylib.BeginDrawing(); renderer.Draw(engine, fonts); ui.Draw(engine, fonts);
            Screenshot.Save(Path.Combine(shot, $"draw-{view.Name}.png"), engine.Files);
            Raylib.EndDrawing();
            bare.Frame(camera, view.Scale, swap: false);
            Screenshot.Save(Path.Combine(shot, $"draw-{view.Name}-bare.png"), engine.Files);
            Raylib.EndDrawing();
        }
        return (ours, bareTimes, renderer.Stats.Vertices, renderer.Stats.DrawCalls, bare.VertexCount, bare.DrawCalls, bytes / Math.Max(1, frames), split);
    }

    /// <summary>Steps the game (untimed), puts the camera back on the view, then times one whole draw and counts what it allocated.</summary>
    private static double OursFrame(Engine engine, SceneRenderer renderer, UiRenderer ui, DesktopFonts fonts, View view, Split split, out long bytes)
    {
        engine.Frame(1f / 60f);
        Aim(view);
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.Draw(engine, fonts);
        long t1 = Stopwatch.GetTimestamp();
        ui.Draw(engine, fonts);
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        split.Scene.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
        split.Prepare.Add(renderer.Stats.PrepareMs);
        split.Ui.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
        bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        return ms;
    }

    private static void Aim(View view)
    {
        var t = Camera.main!.transform;
        t.position = view.Eye;
        t.rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateLookAtLeftHanded(view.Eye, view.Target, Vector3.UnitY));
        t.rotation = Quaternion.Inverse(t.rotation);
    }
}
