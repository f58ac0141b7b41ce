using System.Diagnostics;
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// 200 customers walking the showroom among 20 ramps with their cars and 10 loose cars: each, on
/// arriving, asks for a path to a new spot on either floor (a third of them upstairs). Arrivals
/// come a few seconds apart, so most frames search no path at all (paths_per_frame says how many
/// did); see <see cref="NavigationSearchBenchmark"/> for frames that all search. Each sample is
/// one frame of 1/60 s (path searches, walking, separation, and the frame's share of physics steps).
/// </summary>
public class NavigationBenchmark : Benchmark
{
    public const int Agents = 200;
    public const int Ramps = 20;
    public const int LooseCars = 10;
    public const int Frames = 1800;
    private const float Frame = 1f / 60f;

    /// <summary>Agents sent to a new spot every frame besides those that arrived; none here.</summary>
    protected virtual int RetargetsPerFrame => 0;

    public override string Name => "navigation";
    public override string Work => $"{Agents} agents re-planning on arrival" + (RetargetsPerFrame > 0 ? $" and {RetargetsPerFrame} sent elsewhere every frame" : "")
        + $", {Ramps} ramps with cars and {LooseCars} loose cars as obstacles, {Frames} frames";

    public override BenchmarkResult Run()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
        var scenes = new SceneRegistry().Add("Bench", () => Build(RetargetsPerFrame));
        using var engine = new Engine(new EngineOptions { DataPath = dataPath, EchoLog = false, Scenes = scenes });
        try
        {
            engine.Scenes.LoadImmediately("Bench");
            var nav = engine.GetSystem<NavigationSystem>();
            // Long enough for the JIT to finish optimising the hot loops before anything is timed.
            var warmStart = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warmStart) < FrameLoopBenchmark.Warmup) engine.Step(Frame);
            long paths0 = nav.PathsFound, cells0 = nav.CellsExpanded;
            var samples = new Samples();
            int searchingFrames = 0;
            for (int i = 0; i < Frames; i++)
            {
                long before = nav.PathsFound;
                long t0 = Stopwatch.GetTimestamp();
                engine.Step(Frame);
                samples.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                if (nav.PathsFound > before) searchingFrames++;
            }
            if (engine.Log.Errors.Any()) throw new InvalidOperationException("The benchmark scene logged errors: " + engine.Log.Errors.First());
            long paths = nav.PathsFound - paths0, cells = nav.CellsExpanded - cells0;
            return new BenchmarkResult(samples.Median, samples.P99)
                .With("agents", Agents)
                .With("paths_per_frame", Math.Round((double)paths / Frames, 2))
                .With("frames_with_a_search", Math.Round(searchingFrames * 100.0 / Frames, 1) + "%")
                .With("cells_per_path", paths > 0 ? cells / paths : 0)
                .With("path_ms", Math.Round(SearchMs(nav, out double all), 4))
                .With("all_agents_paths_ms", Math.Round(all, 3))
                .With("frames", Frames);
        }
        finally
        {
            try { Directory.Delete(dataPath, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The median time of one search from where an agent stands to a spot on either floor, and
    /// the time for all the agents to search at once (median of 20 rounds).
    /// </summary>
    private static double SearchMs(NavigationSystem nav, out double allAgents)
    {
        var random = new Random(11);
        var corners = new List<Vector3>();
        var from = World.FindAll<NavMeshAgent>().Select(a => a.transform.position).ToArray();
        var one = new Samples();
        var rounds = new Samples();
        for (int round = 0; round < 20; round++)
        {
            long r0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < from.Length; i++)
            {
                var to = BenchShowroom.RandomSpot(random, upper: i % 3 == 0);
                long t0 = Stopwatch.GetTimestamp();
                nav.CalculatePath(from[i], to, corners);
                one.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            rounds.Add(Stopwatch.GetElapsedTime(r0).TotalMilliseconds);
        }
        allAgents = rounds.Median;
        return one.Median;
    }

    /// <summary>The ramps stand in rows with 3 m aisles between them, as the floor plan asks; loose cars line the west wall.</summary>
    private static void Build(int retargetsPerFrame)
    {
        BenchShowroom.Build();
        var random = new Random(7);
        int ramps = 0;
        foreach (var (z, y) in new[] { (4f, 0f), (13f, 0f), (22.5f, 0f), (33f, 4f) })
            for (float x = -16f; x <= 12f; x += 7f)
            {
                var ramp = BenchShowroom.Solid($"ramp {ramps++}", new(x, y + 0.15f, z), new Vector3(4.5f, 0.3f, 4.5f));
                ramp.AddComponent<Rigidbody>();
                var car = BenchShowroom.Solid("car", new(x, y + 1f, z), new Vector3(1.8f, 1.4f, 4.2f));
                car.transform.rotation = Rotation.Euler(0, random.Next(360), 0);
            }
        for (int i = 0; i < LooseCars; i++)
            BenchShowroom.Solid($"loose car {i}", new(-18f, 0.7f, 3f + i * 3.4f), new Vector3(1.8f, 1.4f, 4.2f));
        for (int i = 0; i < Agents; i++)
        {
            var customer = new GameObject($"customer {i}") { tag = "Ai" };
            // In through the door, as customers come.
            customer.transform.position = new Vector3(-4f + (float)random.NextDouble() * 8f, 0f, 0.6f + (float)random.NextDouble() * 1.5f);
            var agent = customer.AddComponent<NavMeshAgent>();
            agent.speed = 1.6f;
            agent.stoppingDistance = 0.3f;
            customer.AddComponent<NavigationBenchWanderer>().seed = i;
        }
        if (retargetsPerFrame > 0) new GameObject("retargeter").AddComponent<NavigationBenchRetargeter>().perFrame = retargetsPerFrame;
    }
}
