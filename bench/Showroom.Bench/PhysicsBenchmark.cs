/*
 * Times physics steps over a scene of overlapping triggers and reports the median and 99th
 * percentile in milliseconds. Run registers Build as a scene, and loading that scene creates the
 * showroom, volumes and bodies. The engine is then stepped untimed until the warm-up has passed,
 * and after that a fixed number of steps is timed one by one. The temporary data folder has a
 * fresh name for each run.
 */
using System.Diagnostics;
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// One physics step of a crowded showroom: 500 trigger volumes (ramp areas and price areas)
/// and 200 moving bodies (customers: a kinematic body with a capsule trigger, tagged "Ai"),
/// among the walls, floors and pillars. Each frame is one 50 Hz step: the bodies move, the
/// world reads every pose and raises enter, stay and leave.
/// </summary>
public sealed class PhysicsBenchmark : Benchmark
{
    public const int Volumes = 500;
    public const int Bodies = 200;
    public const int Steps = 1500;
    private const float Step = 0.02f;

    public override string Name => "physics";
    public override string Work => $"{Volumes} trigger volumes, {Bodies} moving bodies, {Steps} physics steps";

    public override BenchmarkResult Run()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
        var movers = new List<PhysicsBenchMover>();
        var scenes = new SceneRegistry().Add("Bench", () => Build(movers));
        using var engine = new Engine(new EngineOptions { DataPath = dataPath, EchoLog = false, Scenes = scenes });
        try
        {
            engine.Scenes.LoadImmediately("Bench");
            var world = engine.GetSystem<PhysicsWorld>();
            // Long enough for the JIT to finish optimising the hot loops before anything is timed.
            var warmStart = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warmStart) < FrameLoopBenchmark.Warmup) engine.Step(Step);
            var samples = new Samples();
            long pairs = 0;
            for (int i = 0; i < Steps; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                engine.Step(Step);
                samples.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                // Read after the sample is taken, so counting adds nothing to the timing. The sum
                // is divided by the steps at the end: 30,000 pairs over 1,500 steps would report
                // 20.
                pairs += world.TriggerPairCount;
            }
            // One logged error fails the run, so a broken scene yields no figures.
            if (engine.Log.Errors.Any()) throw new InvalidOperationException("The benchmark scene logged errors: " + engine.Log.Errors.First());
            return new BenchmarkResult(samples.Median, samples.P99)
                .With("volumes", Volumes)
                .With("bodies", Bodies)
                .With("colliders", world.Colliders.Count())
                .With("pairs_per_step", Math.Round((double)pairs / Steps, 1))
                .With("steps", Steps);
        }
        finally
        {
            try { Directory.Delete(dataPath, true); } catch (IOException) { }
        }
    }

    private static void Build(List<PhysicsBenchMover> movers)
    {
        BenchShowroom.Build();
        // The fixed seed repeats the same layout on each run. All draws share this sequence, so
        // adding, removing or reordering one shifts everything placed after it.
        var random = new Random(4);
        for (int i = 0; i < Volumes; i++)
        {
            var volume = new GameObject($"volume {i}") { tag = i % 2 == 0 ? "ramp" : "pricearea" };
            // One volume in five goes upstairs, 100 of the 500; the bodies all start below.
            bool upper = i % 5 == 0;
            // The lift is half the box's 1.5 height, so its underside is level with the chosen
            // spot.
            volume.transform.position = BenchShowroom.RandomSpot(random, upper) + new Vector3(0, 0.75f, 0);
            volume.transform.rotation = Rotation.Euler(0, random.Next(360), 0);
            var box = volume.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(1.2f + (float)random.NextDouble(), 1.5f, 1.2f + (float)random.NextDouble());
        }
        for (int i = 0; i < Bodies; i++)
        {
            var body = new GameObject($"customer {i}") { tag = "Ai" };
            body.transform.position = BenchShowroom.RandomSpot(random, upper: false);
            body.AddComponent<Rigidbody>().isKinematic = true;
            var capsule = body.AddComponent<CapsuleCollider>();
            capsule.isTrigger = true;
            capsule.radius = 0.3f;
            capsule.height = 1.8f;
            // Half the height, which puts the capsule's foot at the body's position.
            capsule.center = new Vector3(0, 0.9f, 0);
            var mover = body.AddComponent<PhysicsBenchMover>();
            float angle = (float)random.NextDouble() * MathF.Tau;
            // Cosine and sine give a unit direction, so every body moves at 1.5, or 0.03 per step,
            // with no vertical part.
            mover.velocity = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 1.5f;
            movers.Add(mover);
        }
    }
}
