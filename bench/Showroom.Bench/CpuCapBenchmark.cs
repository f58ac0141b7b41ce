using System.Globalization;

namespace Showroom.Bench;

/// <summary>
/// What the game costs the machine while it plays at its frame cap: the published game in the
/// window (1280x720 under a virtual screen), autoplaying free mode with seed 5 from a fresh data
/// folder, its process CPU time between 10 s and 40 s after its start, as cores, with the frames
/// it drew in that time and the share of each kind of thread; at render scale 1, then 0.5.
/// </summary>
public sealed class CpuCapBenchmark : Benchmark
{
    private static readonly TimeSpan From = TimeSpan.FromSeconds(10), To = TimeSpan.FromSeconds(40);
    private static readonly float[] Scales = [1f, 0.5f];

    public override string Name => "cpu-cap";
    public override string Work => $"the game autoplaying at its 60 fps cap, CPU between {From.TotalSeconds:0} s and {To.TotalSeconds:0} s, at render scales {string.Join(" and ", Scales)}";

    public override BenchmarkResult Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"# {Name}: no display; run it under a virtual screen. Skipped.");
            return new BenchmarkResult(double.NaN).With("skipped", "no-display");
        }
        BenchmarkResult? result = null;
        foreach (float scale in Scales)
        {
            var (cores, fps, shares) = Measure(scale);
            string p = scale == 1f ? "" : $"scale{scale.ToString("0.##", CultureInfo.InvariantCulture).Replace(".", "", StringComparison.Ordinal)}_";
            Console.WriteLine($"# {Name}: scale {scale}: cores={cores:0.000} fps={fps:0.0} " + string.Join(' ', shares.OrderByDescending(s => s.Value).Select(s => $"{s.Key}={s.Value:0.000}")));
            // The headline: CPU milliseconds a frame at full scale.
            result ??= new BenchmarkResult(cores * 1000.0 / fps);
            result.With(p + "cores", Math.Round(cores, 3)).With(p + "fps", Math.Round(fps, 1));
            foreach (var kind in new[] { "main", "raster", "tiering", "gc", "other" })
                result.With(p + kind, Math.Round(shares.GetValueOrDefault(kind), 3));
        }
        return result!.With("load", File.ReadAllText("/proc/loadavg").Split(' ')[0]);
    }

    private static (double cores, double fps, Dictionary<string, double> shares) Measure(float scale)
    {
        var dir = ChildProcess.ScratchFolder("cpu-cap");
        try
        {
            var log = Path.Combine(dir, "frames.tsv");
            ThreadTimes? before = null, after = null;
            int framesBefore = 0, framesAfter = 0, pid = 0;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var child = ChildProcess.Run(ChildProcess.GameProgram,
                ["--autoplay", "--seed", "5", "--data-dir", Path.Combine(dir, "data"), "--frame-log", log, "--render-scale", scale.ToString(CultureInfo.InvariantCulture)],
                log, To + TimeSpan.FromSeconds(60), enough: _ => after != null,
                watch: (id, frames) =>
                {
                    pid = id;
                    if (before == null && clock.Elapsed >= From) (before, framesBefore) = (ThreadTimes.Read(id), frames.Count);
                    else if (before != null && after == null && clock.Elapsed >= To) (after, framesAfter) = (ThreadTimes.Read(id), frames.Count);
                });
            if (before == null || after == null) throw new InvalidOperationException($"the game ended before {To.TotalSeconds:0} s (exit code {child.ExitCode})");
            double wall = (after.At - before.At).TotalSeconds;
            return ((after.ProcessSeconds - before.ProcessSeconds) / wall, (framesAfter - framesBefore) / wall, ThreadTimes.Shares(pid, before, after));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
