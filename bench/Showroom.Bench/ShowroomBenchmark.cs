using System.Diagnostics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The real free-mode scene, headless, with priced ramps and a customer spawned every other frame
/// while fewer than 150 are in (far faster than the game's one every 8 to 12 s, so this is the
/// churn figure; with 100 ramps the crowd settles near 130, where leaving matches it): walking, deciding, selling, the sales' saves, restocking.
/// Then the same on a fresh showroom where only the game's spawner brings customers: the
/// `game_rate_` figures, the frame a player of that showroom has. Each sample is one whole 1/60 s
/// frame as the bench runs it: topping up the crowd and the ramps (as the spawner and a player
/// would) and the game step (logic, physics, navigation, UI). Frames with a sale are also
/// reported on their own. Allocation is counted on the frame loop's thread: the game step's per
/// frame (all frames, and the steady ones: no customer created, no sale, no restock), and apart
/// from it what one customer's creation and one restock (a car bought and priced, its save) cost.
/// The frames in which a gen0 collection ran are reported apart: with a sale frame count of about
/// thirty, the sales' p99 is their slowest, which is the one the collection fell in, if any.
/// </summary>
public abstract class ShowroomBenchmark : Benchmark
{
    public const int CrowdTarget = 150;
    public const int WarmupFrames = 60 * 40;
    public const int MeasuredFrames = 60 * 20;
    /// <summary>
    /// At the game's own rate (a customer every 8 to 12 s) the crowd takes minutes to come to its
    /// level, and a sale is rarer: a longer warm-up and a longer measure.
    /// </summary>
    public const int GameRateWarmupFrames = 60 * 240;
    public const int GameRateMeasuredFrames = 60 * 60;
    private const int RestockEvery = 30;

    /// <summary>
    /// The bench runs its warm-up back to back in about a second of wall time, where the game at 60 fps
    /// has 40 s: pauses give the runtime's background compiler the time it would have, so the measured
    /// frames run optimised code (without them the figure jumped between runs, 0.25 to 0.5 ms).
    /// </summary>
    private const int CompilerPauses = 4;
    private static readonly TimeSpan CompilerPause = TimeSpan.FromMilliseconds(250);

    protected abstract int Ramps { get; }

    public override string Name => $"showroom-{Ramps}";
    public override string Work => $"{Ramps} priced ramps, a customer spawned every other frame while under {CrowdTarget} (the crowd reached is customers_median), {MeasuredFrames} frames of 1/60 s; then a fresh showroom at the game's own spawn rate, {GameRateMeasuredFrames} frames after {GameRateWarmupFrames} (game_rate_)";

    public override BenchmarkResult Run()
    {
        var churn = RunPhase(churn: true, WarmupFrames, MeasuredFrames);
        var gameRate = RunPhase(churn: false, GameRateWarmupFrames, GameRateMeasuredFrames);
        churn.With("game_rate_median_ms", Math.Round(gameRate.MedianMs, 4)).With("game_rate_p99_ms", Math.Round(gameRate.P99Ms ?? double.NaN, 4));
        foreach (var (key, value) in gameRate.Extra)
            if (GameRateKeys.Contains(key)) churn.With("game_rate_" + key, value);
        return churn;
    }

    /// <summary>The figures of the game-rate run printed beside the churn run's, with a `game_rate_` prefix.</summary>
    private static readonly string[] GameRateKeys = ["customers_median", "sales", "steady_median_ms", "alloc_bytes_per_frame", "alloc_bytes_per_steady_frame", "gen0_collections", "frames"];

    /// <param name="churn">True: the bench spawns a customer every other frame while under <see cref="CrowdTarget"/>; false: only the game's spawner does.</param>
    private BenchmarkResult RunPhase(bool churn, int warmupFrames, int measuredFrames)
    {
        using var showroom = new StockedShowroom(Ramps);
        var engine = showroom.Engine;
        var manager = showroom.Manager;
        var crowd = new Crowd(showroom.Spawner);
        var frames = new Samples();
        var saleFrames = new Samples();
        var steadyFrames = new Samples();
        var alive = new Samples();
        var frameBytes = new Samples();
        var collectionFrames = new Samples();
        int saleFramesCollecting = 0;
        int peak = 0, spawns = 0, sales0 = 0, collections0 = 0;
        long allocated = 0, steadyAllocated = 0, spawnAllocated = 0, restockAllocated = 0, restocks = 0;
        for (int frame = 0; frame < warmupFrames + measuredFrames; frame++)
        {
            bool measured = frame >= warmupFrames;
            if (!measured && frame % (warmupFrames / CompilerPauses) == 0) Thread.Sleep(CompilerPause);
            if (frame == warmupFrames) { crowd.Check(); sales0 = manager.sales; collections0 = GC.CollectionCount(0); }
            int salesBefore = manager.sales;
            long t0 = Stopwatch.GetTimestamp();
            int collections = GC.CollectionCount(0);
            int count = crowd.Count;
            bool spawn = churn && count < CrowdTarget && frame % 2 == 0;
            bool restock = frame % RestockEvery == 0;
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            if (spawn) { showroom.Spawner.InstantiateAI(); crowd.Note(); }
            long bytes1 = GC.GetAllocatedBytesForCurrentThread();
            if (restock) showroom.Restock();
            long bytes2 = GC.GetAllocatedBytesForCurrentThread();
            engine.Frame(1f / 60f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes2;
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // The spawner's own customers (one every 8 to 12 s) come out of the step.
            bool spawnerMadeOne = crowd.Note();
            if (!measured) continue;
            frames.Add(ms);
            allocated += bytes;
            frameBytes.Add(bytes);
            bool sold = manager.sales > salesBefore;
            if (spawn) { spawns++; spawnAllocated += bytes1 - bytes0; }
            if (restock) { restocks++; restockAllocated += bytes2 - bytes1; }
            if (sold) saleFrames.Add(ms);
            if (GC.CollectionCount(0) != collections) { collectionFrames.Add(ms); if (sold) saleFramesCollecting++; }
            if (!spawn && !spawnerMadeOne && !restock && !sold) { steadyFrames.Add(ms); steadyAllocated += bytes; }
            alive.Add(count);
            peak = Math.Max(peak, count);
        }
        crowd.Check();
        return new BenchmarkResult(frames.Median, frames.P99)
            .With("ramps", manager.ramps.Count)
            .With("customers_target", CrowdTarget).With("customers_median", alive.Median).With("customers_peak", peak)
            .With("sales", manager.sales - sales0)
            .With("sale_frames", saleFrames.Count)
            .With("sale_frame_p99_ms", saleFrames.Count > 0 ? Math.Round(saleFrames.P99, 4) : double.NaN)
            .With("sale_frames_with_a_collection", saleFramesCollecting)
            .With("steady_frames", steadyFrames.Count)
            .With("steady_median_ms", Math.Round(steadyFrames.Median, 4))
            .With("spawns", spawns)
            .With("alloc_bytes_per_frame", allocated / measuredFrames)
            .With("alloc_bytes_median_frame", frameBytes.Median)
            .With("alloc_bytes_per_steady_frame", steadyFrames.Count > 0 ? steadyAllocated / steadyFrames.Count : 0)
            .With("alloc_bytes_per_spawn", spawns > 0 ? spawnAllocated / spawns : 0)
            .With("alloc_bytes_per_restock", restocks > 0 ? restockAllocated / restocks : 0)
            .With("gen0_collections", GC.CollectionCount(0) - collections0)
            .With("collection_frame_max_ms", collectionFrames.Count > 0 ? Math.Round(collectionFrames.Percentile(1), 4) : double.NaN)
            .With("frames", measuredFrames);
    }

    /// <summary>
    /// The customers alive, kept from the spawner's last creation rather than searched for in the
    /// scene each frame (a search of every object would be the bench's cost, not the game's).
    /// </summary>
    private sealed class Crowd
    {
        private readonly AIManager spawner;
        private readonly List<GameObject> customers = new();
        private GameObject? last;

        public Crowd(AIManager spawner)
        {
            this.spawner = spawner;
            foreach (var c in World.FindAll<AIController>()) customers.Add(c.gameObject);
            last = spawner.tempAI;
        }

        public int Count
        {
            get
            {
                customers.RemoveAll(static c => !c.IsAlive());
                return customers.Count;
            }
        }

        /// <summary>Takes in the spawner's newest customer; true when there is one since the last call.</summary>
        public bool Note()
        {
            var made = spawner.tempAI;
            if (made == last || !made.IsAlive()) return false;
            last = made;
            customers.Add(made!);
            return true;
        }

        /// <summary>Fails the run when the kept count has drifted from the scene's.</summary>
        public void Check()
        {
            int inScene = World.FindAll<AIController>().Count;
            if (inScene != Count) throw new InvalidOperationException($"the bench counts {Count} customers, the scene holds {inScene}");
        }
    }
}
