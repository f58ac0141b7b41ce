/*
 * Writes the whole journal once, untimed, then reads that unchanged file in every run. A run
 * counts the raw lines, opens the journal between two heap readings, and charts its totals. Times
 * are gathered over the runs and reported as medians, while the memory figures are overwritten
 * each time, so the result carries those of the last run. Line supplies a mix of level and
 * free-mode records.
 */
using System.Diagnostics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// A sales journal of 500000 lines (about 50 MB, under the size bound): opening it (streaming every
/// line into the Books' totals) against a bare count of its lines, and the memory the open journal
/// keeps and allocates, which must not grow with the number of lines; plus the Books' charts from it.
/// </summary>
public sealed class Journal500000Benchmark : Benchmark
{
    public const int Lines = 500_000;
    public const int Runs = 5;

    public override string Name => "journal-500000";
    public override string Work => $"{Lines} journal lines; open and chart {Runs} times against a bare line count";

    public override BenchmarkResult Run()
    {
        using var bench = new EmptyEngine();
        var engine = bench.Engine;
        var path = Path.Combine(bench.DataPath, SalesJournal.FileName);
        var writing = SalesJournal.Open(path);
        for (int i = 0; i < Lines; i++) writing.Append(Line(i));
        // The size taken next and every timed read need the complete file, so the writer must
        // finish first.
        engine.Files.WaitIdle(TimeSpan.FromMinutes(5));
        long fileBytes = new FileInfo(path).Length;

        var open = new Samples();
        var bare = new Samples();
        var chart = new Samples();
        long allocated = 0, retained = 0;
        for (int run = 0; run < Runs; run++)
        {
            long t0 = Stopwatch.GetTimestamp();
            int counted = File.ReadLines(path).Count();
            bare.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);

            // The forced collection clears garbage before the baseline is read, and comes before
            // the clock starts so its cost stays out of the opening time.
            long heapBefore = GC.GetTotalMemory(forceFullCollection: true);
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long t1 = Stopwatch.GetTimestamp();
            var journal = SalesJournal.Open(path);
            open.Add(Stopwatch.GetElapsedTime(t1).TotalMilliseconds);
            // Counts only what this thread allocated, including what has already been collected;
            // it is read before the next forced collection.
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            // What survives a full collection beyond the baseline. The journal is still used
            // below, so it stays reachable and is counted here.
            retained = GC.GetTotalMemory(forceFullCollection: true) - heapBefore;

            long t2 = Stopwatch.GetTimestamp();
            BooksCharts.For(journal.Books.For(levelMode: false, level: 0, allLevels: false));
            chart.Add(Stopwatch.GetElapsedTime(t2).TotalMilliseconds);
            // The file has one line more than its records, hence 500001 raw lines for 500000
            // records. A mismatch on either side ends the benchmark without a result.
            if (journal.Count != Lines || counted != Lines + 1) throw new InvalidOperationException($"read {journal.Count} of {Lines} lines");
            GC.KeepAlive(journal);
        }
        if (engine.Log.Errors.Any()) throw new InvalidOperationException("The journal logged errors: " + engine.Log.Errors.First());
        return new BenchmarkResult(open.Median, open.P99, open.Median / bare.Median)
            .With("bare_count_ms", Math.Round(bare.Median, 1))
            .With("charts_ms", Math.Round(chart.Median, 3))
            .With("file_mb", Math.Round(fileBytes / 1048576.0, 1))
            .With("retained_mb", Math.Round(retained / 1048576.0, 1))
            .With("allocated_mb", Math.Round(allocated / 1048576.0, 1));
    }

    /// <summary>
    /// Every third record is a level sale, and as its index is a multiple of three, its level is
    /// only ever 1, 4, 7, 10 or 13: index 21 gives 1 + 6 = 7. The same test picks rich customers,
    /// so free-mode records, which have a null level, are all ordinary ones.
    /// </summary>
    private static SaleRecord Line(int i) => new()
    {
        GameTime = i * 9.5, Mode = i % 3 == 0 ? SaleRecord.LevelMode : SaleRecord.FreeMode, Level = i % 3 == 0 ? 1 + i % 15 : null,
        RampId = i % 20, Floor = "GroundFloor", Car = CarCatalogue.NameOf(i % 10), CarIndex = i % 10,
        RetailPrice = 2000 + 500 * (i % 10), AskingPrice = 3000 + 700 * (i % 10), Customer = i % 3 == 0 ? SaleRecord.Rich : SaleRecord.Ordinary,
        Outcome = i % 4 == 0 ? SaleRecord.Refusal : SaleRecord.Sale, Reason = "fair: above retail, up to 1.7x", Cash = 20_000 + i,
    };
}
