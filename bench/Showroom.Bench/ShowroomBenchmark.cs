using System.Diagnostics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The real free-mode scene, headless, with priced ramps and customers spawned toward a crowd of
/// 150: walking, deciding, selling, the sales' saves, restocking. Each sample is one whole 1/60 s
/// frame as the bench runs it: topping up the crowd and the ramps (as the spawner and a player
/// would) and the game step (logic, physics, navigation, UI). Frames with a sale are also
/// reported on their own. Allocation is the game step's, on the frame loop's thread.
/// </summary>
public abstract class ShowroomBenchmark : Benchmark
{
    public const int CrowdTarget = 150;
    public const int WarmupFrames = 60 * 40;
    public const int MeasuredFrames = 60 * 20;

    protected abstract int Ramps { get; }

    public override string Name => $"showroom-{Ramps}";
    public override string Work => $"{Ramps} priced ramps, customers spawned toward {CrowdTarget}, {MeasuredFrames} frames of 1/60 s";

    public override BenchmarkResult Run()
    {
        using var showroom = new StockedShowroom(Ramps);
        var engine = showroom.Engine;
        var manager = showroom.Manager;
        var frames = new Samples();
        var saleFrames = new Samples();
        var crowd = new Samples();
        var frameBytes = new Samples();
        int peak = 0, spawns = 0, sales0 = 0, collections0 = 0;
        long allocated = 0;
        for (int frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
        {
            bool measured = frame >= WarmupFrames;
            if (frame == WarmupFrames) { sales0 = manager.sales; collections0 = GC.CollectionCount(0); }
            int salesBefore = manager.sales;
            long t0 = Stopwatch.GetTimestamp();
            int alive = World.FindAll<AIController>().Count;
            bool spawn = alive < CrowdTarget && frame % 2 == 0;
            if (spawn) showroom.Spawner.InstantiateAI();
            if (frame % 30 == 0) showroom.Restock();
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(1f / 60f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            engine.Input.BeginFrame();
            if (!measured) continue;
            frames.Add(ms);
            allocated += bytes;
            frameBytes.Add(bytes);
            if (spawn) spawns++;
            if (manager.sales > salesBefore) saleFrames.Add(ms);
            crowd.Add(alive);
            peak = Math.Max(peak, alive);
        }
        return new BenchmarkResult(frames.Median, frames.P99)
            .With("ramps", manager.ramps.Count)
            .With("customers_median", crowd.Median).With("customers_peak", peak)
            .With("sales", manager.sales - sales0)
            .With("sale_frames", saleFrames.Count)
            .With("sale_frame_p99_ms", saleFrames.Count > 0 ? Math.Round(saleFrames.P99, 4) : double.NaN)
            .With("spawns", spawns)
            .With("alloc_bytes_per_frame", allocated / MeasuredFrames)
            .With("alloc_bytes_median_frame", frameBytes.Median)
            .With("gen0_collections", GC.CollectionCount(0) - collections0)
            .With("frames", MeasuredFrames);
    }
}
