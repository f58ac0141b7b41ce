namespace Showroom.Bench;

/// <summary>
/// What a player feels the first time: fresh processes of the game, in the window, autoplaying
/// free mode through the controls from a fresh data folder until the first sale. Each figure is
/// the logic time of one frame: the first window frame, and the frames in which the first ramp
/// was set down, the first car bought, the first price taken and the first sale made; the time the
/// window loop spent readying the first scene's drawing before that first frame; the largest
/// frame of the first 10 s (also leaving out the first, which counts from the window's opening),
/// and the largest logic time. Medians over the runs; `worst_` is the
/// largest of the runs' figures.
/// </summary>
public sealed class FirstUseBenchmark : Benchmark
{
    public const int Runs = 3;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);
    private const double EarlyMs = 10_000;

    public override string Name => "first-use";
    public override string Work => $"{Runs} fresh game processes in the window, autoplay from a fresh data folder to the first sale";

    // Columns of the frame log.
    private const int Step = 1, Draw = 2, FrameTime = 3, Ramps = 5, Cars = 6, Priced = 7, Sales = 8, ScenePrepare = 9;

    public override BenchmarkResult Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"# {Name}: no display; run it under a virtual screen. Skipped.");
            return new BenchmarkResult(double.NaN).With("skipped", "no-display");
        }
        var figures = new Dictionary<string, Samples>();
        var frames = new Dictionary<string, List<int>>();
        var thisRun = new List<string>();
        void Add(string key, double value)
        {
            if (!figures.TryGetValue(key, out var s)) figures[key] = s = new Samples();
            s.Add(value);
            thisRun.Add($"{key}={value:0.###}");
        }
        for (int run = 0; run < Runs; run++)
        {
            thisRun.Clear();
            var dir = ChildProcess.ScratchFolder("first-use");
            try
            {
                var log = Path.Combine(dir, "frames.tsv");
                var child = ChildProcess.Run(ChildProcess.GameProgram,
                    ["--autoplay", "--seed", "5", "--data-dir", Path.Combine(dir, "data"), "--frame-log", log],
                    log, Limit, f => f.Count > 0 && ChildProcess.Number(f[^1][Sales]) >= 1 && Elapsed(f) > EarlyMs);
                var f = child.Frames;
                if (f.Count == 0) throw new InvalidOperationException($"the game logged no frame (exit code {child.ExitCode})");
                Add("first_frame_logic_ms", ChildProcess.Number(f[0][Step]));
                Add("first_frame_draw_ms", ChildProcess.Number(f[0][Draw]));
                if (f[0].Length > ScenePrepare) Add("first_scene_prepare_ms", ChildProcess.Number(f[0][ScenePrepare]));
                foreach (var (key, column) in new[] { ("first_place_ms", Ramps), ("first_buy_ms", Cars), ("first_price_ms", Priced), ("first_sale_ms", Sales) })
                {
                    int at = f.FindIndex(line => ChildProcess.Number(line[column]) >= 1);
                    if (at < 0) { Console.WriteLine($"# {Name}: run {run}: never reached {key}"); continue; }
                    Add(key, ChildProcess.Number(f[at][Step]));
                    if (!frames.TryGetValue(key, out var list)) frames[key] = list = new List<int>();
                    list.Add(at);
                }
                double sum = 0, maxFrame = 0, maxLater = 0, maxLogic = 0;
                // A line's frame time is the frame before it, so line i+1 holds frame i's length.
                // The first frame's length runs from the window's opening, so it holds the start too.
                for (int i = 0; i < f.Count && sum < EarlyMs; i++)
                {
                    double logic = ChildProcess.Number(f[i][Step]);
                    maxLogic = Math.Max(maxLogic, logic);
                    if (i + 1 >= f.Count) continue;
                    double ms = ChildProcess.Number(f[i + 1][FrameTime]);
                    maxFrame = Math.Max(maxFrame, ms);
                    if (i > 0) maxLater = Math.Max(maxLater, ms);
                    sum += ms;
                }
                Add("max_frame_ms_10s", maxFrame);
                Add("max_later_frame_ms_10s", maxLater);
                Add("max_logic_ms_10s", maxLogic);
                Add("peak_rss_mib", child.PeakRssMib);
                Console.WriteLine($"# {Name}: run {run}: " + string.Join(" ", thisRun));
            }
            finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
        }
        var first = figures.GetValueOrDefault("first_frame_logic_ms") ?? new Samples();
        var result = new BenchmarkResult(first.Median);
        foreach (var (key, samples) in figures) result.With(key, Math.Round(samples.Median, 3));
        foreach (var key in new[] { "first_place_ms", "first_buy_ms", "first_sale_ms", "max_logic_ms_10s" })
            if (figures.TryGetValue(key, out var s)) result.With("worst_" + key, Math.Round(s.Percentile(1.0), 3));
        foreach (var (key, list) in frames) result.With(key.Replace("_ms", "_frames"), string.Join("/", list));
        return result.With("runs", Runs).With("load", File.ReadAllText("/proc/loadavg").Split(' ')[0]);
    }

    private static double Elapsed(List<string[]> frames) => frames.Sum(line => ChildProcess.Number(line[FrameTime]));
}
