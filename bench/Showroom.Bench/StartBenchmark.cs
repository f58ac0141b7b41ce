namespace Showroom.Bench;

/// <summary>
/// Start-up and memory: the game's window process from its start to its first drawn frame (from
/// the splash, in a fresh data folder) against a bare raylib window process drawing the same
/// meshes, in alternating runs (with the logic and drawing time of the game's first frame); then the peak memory of each after a minute: the game
/// autoplaying free mode, the bare window drawing at the same 60 fps cap.
/// </summary>
public sealed class StartBenchmark : Benchmark
{
    public const int Pairs = 7;
    public const int MemoryFrames = 60 * 60;

    public override string Name => "start";
    public override string Work => $"{Pairs} alternating starts to the first frame of each; peak memory after {MemoryFrames} frames (60 s) of each";

    public override BenchmarkResult Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"# {Name}: no display; run it under a virtual screen. Skipped.");
            return new BenchmarkResult(double.NaN).With("skipped", "no-display");
        }
        var dir = ChildProcess.ScratchFolder("start");
        try
        {
            var meshes = Path.Combine(dir, "meshes.bin");
            int vertices = MeshFile.Write(meshes);
            var log = Path.Combine(dir, "frames.tsv");
            var limit = TimeSpan.FromSeconds(120);
            ChildProcess Game(int frames, int run, params string[] more) =>
                ChildProcess.Run(ChildProcess.GameProgram, ["--data-dir", Path.Combine(dir, "data" + run), "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frame-log", log, .. more], log, limit);
            ChildProcess Bare(int frames) =>
                ChildProcess.Run(ChildProcess.BenchProgram, [BareWindow.Argument, meshes, frames.ToString(System.Globalization.CultureInfo.InvariantCulture), log], log, limit);
            var ours = new Samples();
            var bare = new Samples();
            var ourRss = new Samples();
            var firstLogic = new Samples();
            var firstDraw = new Samples();
            var bareRss = new Samples();
            Game(1, -1);
            Bare(1);
            for (int i = 0; i < Pairs; i++)
            {
                var g = Game(1, i);
                ours.Add(g.StartMs);
                ourRss.Add(g.PeakRssMib);
                firstLogic.Add(ChildProcess.Number(g.Frames[0][1]));
                firstDraw.Add(ChildProcess.Number(g.Frames[0][2]));
                var b = Bare(1);
                bare.Add(b.StartMs);
                bareRss.Add(b.PeakRssMib);
                Console.WriteLine($"# {Name}: pair {i}: start_ms={g.StartMs:0.#} bare_start_ms={b.StartMs:0.#} rss_mib={g.PeakRssMib:0.#} bare_rss_mib={b.PeakRssMib:0.#}");
            }
            var played = Game(MemoryFrames, Pairs, "--autoplay", "--seed", "5");
            var drawn = Bare(MemoryFrames);
            return new BenchmarkResult(ours.Median, Ratio: ours.Median / bare.Median)
                .With("start_ms", Math.Round(ours.Median, 1)).With("bare_start_ms", Math.Round(bare.Median, 1))
                .With("first_frame_logic_ms", Math.Round(firstLogic.Median, 2)).With("first_frame_draw_ms", Math.Round(firstDraw.Median, 2))
                .With("first_frame_rss_mib", Math.Round(ourRss.Median, 1)).With("bare_first_frame_rss_mib", Math.Round(bareRss.Median, 1))
                .With("rss_mib", Math.Round(played.PeakRssMib, 1)).With("bare_rss_mib", Math.Round(drawn.PeakRssMib, 1))
                .With("rss_ratio", Math.Round(played.PeakRssMib / drawn.PeakRssMib, 3))
                .With("bare_vertices", vertices).With("load", File.ReadAllText("/proc/loadavg").Split(' ')[0]);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
