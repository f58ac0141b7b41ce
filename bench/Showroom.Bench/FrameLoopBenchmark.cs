/*
 * Times Engine.Step on a generated scene against a plain loop over delegates bound to the same
 * component objects. Run loads the scene, which makes Build fill the two lists, and only then can
 * BareLoop turn them into delegate arrays. After an untimed warm-up of both loops, each block
 * times a batch of engine frames and then a batch of bare ones. Both sides turn the same spinners
 * and add to the same pulse counts, so those fields hold the sum of both.
 */
using System.Diagnostics;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The engine's frame loop against a bare loop of delegates doing the same work: 10,000 active
/// components with a small Update and 1,000 timed sequences, each frame a fixed 1/60 s. The two
/// run in alternating blocks in one process so both see the same machine.
/// </summary>
public sealed class FrameLoopBenchmark : Benchmark
{
    public const int Components = 10_000;
    public const int Sequences = 1_000;
    /// <summary>Long enough for the JIT to finish optimising both loops before anything is timed.</summary>
    public static readonly TimeSpan Warmup = TimeSpan.FromSeconds(3);
    /// <summary>
    /// 60 blocks of 25 frames give 1,500 samples for each side.
    /// </summary>
    public const int Blocks = 60;
    public const int FramesPerBlock = 25;
    private const float Frame = 1f / 60f;

    public override string Name => "frame-loop";
    public override string Work => $"{Components} components with Update, {Sequences} timed sequences, {Blocks * FramesPerBlock} frames each side";

    public override BenchmarkResult Run()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
        var spinners = new List<FrameLoopSpinner>();
        var pulsers = new List<FrameLoopPulser>();
        var scenes = new SceneRegistry().Add("Bench", () => Build(spinners, pulsers));
        using var engine = new Engine(new EngineOptions { DataPath = dataPath, EchoLog = false, Scenes = scenes });
        try
        {
            engine.Scenes.LoadImmediately("Bench");
            var bare = BareLoop(spinners, pulsers);
            // Kept across warm-up and blocks because Tick compares it with a due time stored in
            // the pulser; restarting it would silence pulsers until it caught up.
            double bareClock = 0;

            var warmStart = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warmStart) < Warmup) { engine.Step(Frame); RunBare(bare.spin, bare.tick, ref bareClock); }

            var ours = new Samples();
            var baseline = new Samples();
            for (int block = 0; block < Blocks; block++)
            {
                for (int i = 0; i < FramesPerBlock; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    engine.Step(Frame);
                    ours.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                }
                for (int i = 0; i < FramesPerBlock; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    RunBare(bare.spin, bare.tick, ref bareClock);
                    baseline.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                }
            }
            // Checked after the timing, so a scene that logged errors gives no figures at all.
            if (engine.Log.Errors.Any()) throw new InvalidOperationException("The benchmark scene logged errors: " + engine.Log.Errors.First());
            return new BenchmarkResult(ours.Median, ours.P99, ours.Median / baseline.Median)
                .With("baseline_ms", Math.Round(baseline.Median, 4))
                .With("components", Components)
                .With("sequences", Sequences)
                .With("frames", ours.Count);
        }
        finally
        {
            // An IOException is swallowed so that leftover files neither fail a finished run nor
            // hide an exception from it.
            try { Directory.Delete(dataPath, true); } catch (IOException) { }
        }
    }

    private static void Build(List<FrameLoopSpinner> spinners, List<FrameLoopPulser> pulsers)
    {
        for (int i = 0; i < Components; i++)
            spinners.Add(new GameObject("Spinner " + i).AddComponent<FrameLoopSpinner>());
        for (int i = 0; i < Sequences; i++)
        {
            var p = new GameObject("Pulser " + i).AddComponent<FrameLoopPulser>();
            // Intervals run from 0 to 0.18 s in steps of 0.02. At 0 Tick pulses on every frame; at
            // 0.02 one frame of 0.0167 s is too short, so it pulses on every second.
            p.interval = i % 10 * 0.02f;
            pulsers.Add(p);
        }
    }

    private static (Action[] spin, Action<double>[] tick) BareLoop(List<FrameLoopSpinner> spinners, List<FrameLoopPulser> pulsers) =>
        (spinners.Select(s => (Action)s.Spin).ToArray(), pulsers.Select(p => (Action<double>)p.Tick).ToArray());

    /// <summary>One frame of the baseline: the same number of delegate calls, the same work.</summary>
    private static void RunBare(Action[] spin, Action<double>[] tick, ref double clock)
    {
        // Advanced before the ticks, so the first frame runs at 1/60 s, past the initial due time
        // of 0, and every pulser fires.
        clock += Frame;
        foreach (var a in spin) a();
        foreach (var t in tick) t(clock);
    }
}
