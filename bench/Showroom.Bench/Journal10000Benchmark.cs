/*
 * Seeds a fresh journal through the engine's file writer, then times three operations on it and
 * reports their medians. Each block appends a batch to the journal, appends as many lines to a
 * plain file, waits for the writer, then reopens and charts the grown journal. Run keeps one set
 * of samples per operation, and Line makes each record from its index. The waits hold this
 * together: an append only hands its line over, while reopening and checking read the file itself.
 */
using System.Diagnostics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The sales journal at 10000 lines: appending one decision (on the frame: the line is made and
/// handed to the file writer) against a bare append of the same text, alternating in blocks; plus
/// opening the journal (reading every line into the Books' totals) and making the Books' five
/// charts from the totals, which opening the Books costs.
/// </summary>
public sealed class Journal10000Benchmark : Benchmark
{
    public const int Lines = 10_000;
    public const int Blocks = 20;
    public const int RunsPerBlock = 25;

    public override string Name => "journal-10000";
    public override string Work => $"{Lines} journal lines; {Blocks * RunsPerBlock} appends each side; open and chart the journal {Blocks} times";

    public override BenchmarkResult Run()
    {
        using var bench = new EmptyEngine();
        var engine = bench.Engine;
        var journal = SalesJournal.Open(Path.Combine(bench.DataPath, SalesJournal.FileName));
        for (int i = 0; i < Lines; i++) journal.Append(Line(i));
        // Drains the seeding backlog, so it neither competes with the first timed appends nor
        // leaves the file short when its last line is read.
        engine.Files.WaitIdle(TimeSpan.FromMinutes(1));
        var barePath = Path.Combine(bench.DataPath, "bare.csv");
        // ReadLines strips the line ending, so it is put back to make the bare side write a whole
        // line.
        var text = File.ReadLines(journal.FilePath).Last() + "\r\n";
        var append = new Samples();
        var bare = new Samples();
        var open = new Samples();
        var chart = new Samples();
        for (int block = 0; block < Blocks; block++)
        {
            for (int i = 0; i < RunsPerBlock; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                // The index carries on from the seeded lines: block 2, i 3 gives 10000 + 50 + 3 =
                // 10053. Making the record is inside the timed span.
                journal.Append(Line(Lines + block * RunsPerBlock + i));
                append.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            for (int i = 0; i < RunsPerBlock; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                File.AppendAllText(barePath, text);
                bare.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            // Stands outside the timed spans, and lets the reopening see this block's lines: 10025
            // records the first time, 10500 the last.
            engine.Files.WaitIdle(TimeSpan.FromMinutes(1));
            long t1 = Stopwatch.GetTimestamp();
            var reopened = SalesJournal.Open(journal.FilePath);
            open.Add(Stopwatch.GetElapsedTime(t1).TotalMilliseconds);
            long t2 = Stopwatch.GetTimestamp();
            BooksCharts.For(reopened.Books.For(levelMode: false, level: 0, allLevels: false));
            chart.Add(Stopwatch.GetElapsedTime(t2).TotalMilliseconds);
        }
        if (engine.Log.Errors.Any()) throw new InvalidOperationException("The journal logged errors: " + engine.Log.Errors.First());
        engine.Files.WaitIdle(TimeSpan.FromMinutes(1));
        // Compares the records read back from disk with the count in memory, so a run that dropped
        // appends throws instead of reporting a time.
        if (SalesJournal.Read(journal.FilePath).Count != journal.Count) throw new InvalidOperationException("The journal file lost lines.");
        return new BenchmarkResult(append.Median, append.P99, append.Median / bare.Median)
            .With("bare_append_ms", Math.Round(bare.Median, 4))
            .With("open_ms", Math.Round(open.Median, 2))
            .With("charts_ms", Math.Round(chart.Median, 2));
    }

    /// <summary>
    /// Remainders of the index set the mix: record 12 is a rich customer refusing car 2, asked 4400
    /// against a retail price of 3000.
    /// </summary>
    private static SaleRecord Line(int i) => new()
    {
        GameTime = i * 9.5, Mode = SaleRecord.FreeMode, RampId = i % 20, Floor = "GroundFloor", Car = CarCatalogue.NameOf(i % 10),
        CarIndex = i % 10, RetailPrice = 2000 + 500 * (i % 10), AskingPrice = 3000 + 700 * (i % 10), Customer = i % 3 == 0 ? SaleRecord.Rich : SaleRecord.Ordinary,
        Outcome = i % 4 == 0 ? SaleRecord.Refusal : SaleRecord.Sale, Reason = "fair: above retail, up to 1.7x", Cash = 20_000 + i * 100,
    };
}
