using System.Globalization;
using CsvHelper;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The sales journal, sales.csv in the data folder: a header line, then one line per customer
/// decision, handed to the file writer as it happens; a line the disk does not take stays pending
/// and is retried in order. One journal serves every showroom of a run. It is read once, as a
/// stream: the Books keep running totals (<see cref="Books"/>) and only the latest lines stay in
/// memory, so a long journal costs no more than a short one. A cut-off last line is dropped when the
/// journal is opened; one with lines that are not decisions is copied aside and keeps its good lines;
/// a journal that is not ours or cannot be read is kept aside under a dated name and a new one started. Nothing here stops a sale: a journal that cannot be written logs one error
/// line and keeps its lines in memory.
/// </summary>
public sealed class SalesJournal
{
    public const string FileName = "sales.csv";

    /// <summary>About half a million lines: a journal above it is kept aside, not read.</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>The latest lines kept for the price panel's history of a ramp.</summary>
    public const int MaxRecent = 4096;

    private static readonly CsvWriterOptions WriteFormat = CsvWriterOptions.For<SaleRecord>() with { FormatProvider = CultureInfo.InvariantCulture };

    /// <summary>The header line, with its line break, as the journal writes it.</summary>
    internal static readonly byte[] Header = Encode(null);

    private readonly FileWriter writer;
    private readonly SaleRecord[] recent = new SaleRecord[MaxRecent];
    private bool headerWritten;
    /// <summary>False when the old journal stays in the way: the lines are kept in memory only.</summary>
    private bool writable = true;
    private bool errorLogged;
    private double clockAtResume;
    private float resumedAt;

    private SalesJournal(string path, FileWriter writer)
    {
        FilePath = path;
        this.writer = writer;
    }

    public string FilePath { get; }
    /// <summary>Every line, read and appended.</summary>
    public long Count { get; private set; }
    /// <summary>The running totals of the Books, for each scope they show.</summary>
    public BooksScope Books { get; } = new();
    /// <summary>The latest game time of any line.</summary>
    public double LastTime { get; private set; }
    /// <summary>How many lines there were when the current showroom began: the lines after them are its own.</summary>
    public long SessionStart { get; private set; }

    /// <summary>The journal's play clock: the last line's game time plus the game time since the current showroom began.</summary>
    public double Now => clockAtResume + (Time.time - resumedAt);

    /// <summary>The latest lines (at most <see cref="MaxRecent"/>), oldest first.</summary>
    public IReadOnlyList<SaleRecord> Recent
    {
        get
        {
            long first = Math.Max(0, Count - MaxRecent);
            var lines = new SaleRecord[Count - first];
            for (long i = first; i < Count; i++) lines[i - first] = recent[i % MaxRecent];
            return lines;
        }
    }

    /// <summary>The journal of the running engine's data folder, opened on first use.</summary>
    public static SalesJournal Current => Engine.Current.GetSystem<JournalKeeper>().Journal;

    /// <summary>Reads the journal at <paramref name="path"/>; its new lines go through the running engine's file writer.</summary>
    public static SalesJournal Open(string path)
    {
        var journal = new SalesJournal(path, Engine.Current.Files);
        journal.headerWritten = journal.ReadAndMend();
        journal.Resume();
        return journal;
    }

    /// <summary>A new showroom begins: its clock goes on from the last line, its own lines from here.</summary>
    public void Resume()
    {
        SessionStart = Count;
        clockAtResume = LastTime;
        resumedAt = Time.time;
    }

    /// <summary>Keeps one decision and hands its line to the file writer.</summary>
    public void Append(SaleRecord record)
    {
        Keep(record);
        if (!writable) return;
        try
        {
            var line = Encode(record);
            writer.Append(FilePath, headerWritten ? line : [.. Header, .. line]);
            headerWritten = true;
        }
        catch (Exception e)
        {
            // A line that cannot be made never stops the sale that made it.
            if (errorLogged) return;
            errorLogged = true;
            Log.Error($"Sales journal {FilePath}: a line could not be written ({e.Message}); the lines are kept in memory.");
        }
    }

    /// <summary>The last <paramref name="count"/> decisions at one ramp of one mode and level, newest first, from line <paramref name="from"/> on (among the latest lines).</summary>
    public List<SaleRecord> LastAt(string mode, int? level, int rampId, int count, long from = 0)
    {
        var found = new List<SaleRecord>(count);
        for (long i = Count - 1; i >= Math.Max(from, Count - MaxRecent) && found.Count < count; i--)
        {
            var r = recent[i % MaxRecent];
            if (r.RampId == rampId && r.Mode == mode && r.Level == level) found.Add(r);
        }
        return found;
    }

    /// <summary>Every sound whole line of a journal file (tools and tests; the game reads through <see cref="Open"/>).</summary>
    public static List<SaleRecord> Read(string path)
    {
        var lines = new List<SaleRecord>();
        JournalReader.Read(path, lines.Add);
        return lines;
    }

    private void Keep(SaleRecord record)
    {
        recent[Count % MaxRecent] = record;
        Count++;
        Books.Add(record);
        if (record.GameTime > LastTime) LastTime = record.GameTime;
    }

    /// <summary>
    /// Reads the journal and cuts a last line without its line break off the file, so the next line
    /// starts clean. A journal that is not ours or cannot be read (larger than <see cref="MaxBytes"/>,
    /// a FIFO, an I/O error) is moved aside and a new one started; if it cannot be moved, or cannot be
    /// mended, it is left as it is and not written to.
    /// </summary>
    /// <returns>Whether the file already holds the header.</returns>
    private bool ReadAndMend()
    {
        var read = JournalReader.Read(FilePath, Keep);
        switch (read.Verdict)
        {
            case JournalReader.Verdict.Absent: return false;
            case JournalReader.Verdict.NotOurs:
            case JournalReader.Verdict.Unreadable:
                writable = SetAside(read.Problem!);
                return false;
        }
        if (read.Skipped > 0 || read.Problem != null) return KeepGoodLines(read);
        if (read.Whole == read.Length) return read.Whole > 0;
        try
        {
            using (var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Write))
                stream.SetLength(read.Whole);
            Log.Info($"Sales journal: dropped a cut-off last line ({read.Length - read.Whole} bytes)");
            return read.Whole > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Lines appended after the cut-off one would be spoilt with it.
            Log.Error($"Sales journal {FilePath} cannot be mended ({e.Message}); this session's lines are kept in memory only.");
            writable = false;
            return true;
        }
    }

    /// <summary>
    /// A journal of ours with lines that are not: copied aside as it is, then written again with its
    /// good lines only, so none of them is lost, the next start finds it sound and lines appended
    /// behind what stopped the reading are read again.
    /// </summary>
    /// <returns>Whether the file holds the header.</returns>
    private bool KeepGoodLines(JournalReader.Result read)
    {
        string what = read.Problem == null
            ? $"{read.Skipped} line(s) do not read as decisions or hold values out of range"
            : $"reading stopped early ({read.Problem})" + (read.Skipped > 0 ? $" after {read.Skipped} line(s) that do not read as decisions" : "");
        string aside;
        try { aside = DamagedFile.CopyAside(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sales journal {FilePath}: {what}; the {Count} good line(s) are charted, but the file cannot be copied aside ({e.Message}): it is left as it is and this session's lines are kept in memory only.");
            writable = false;
            return true;
        }
        writer.Write(FilePath, GoodLines());
        Log.Error($"Sales journal {FilePath}: {what}; the {Count} good line(s) are kept, the file as it was is kept as {aside}.");
        return true;
    }

    /// <summary>The header and every good line of the journal on disk.</summary>
    private byte[] GoodLines()
    {
        using var bytes = new MemoryStream();
        using (var csv = CsvWriter.Create(bytes, WriteFormat, leaveOpen: true))
        {
            csv.WriteHeader<SaleRecord>();
            JournalReader.Read(FilePath, csv.WriteRecord);
        }
        return bytes.ToArray();
    }

    /// <returns>Whether the journal may be written: a new one once the old is aside, none if it stays in the way.</returns>
    private bool SetAside(string fault)
    {
        try
        {
            var aside = DamagedFile.SetAside(FilePath);
            Log.Error($"Sales journal {FilePath} could not be read ({fault}); kept as {aside}, starting a new journal.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sales journal {FilePath} could not be read ({fault}) nor moved aside ({e.Message}); this session's lines are kept in memory only.");
            return false;
        }
    }

    /// <summary>One line of the journal, with its line break; the header line for null.</summary>
    private static byte[] Encode(SaleRecord? record)
    {
        using var bytes = new MemoryStream();
        using (var csv = CsvWriter.Create(bytes, WriteFormat, leaveOpen: true))
        {
            if (record == null) csv.WriteHeader<SaleRecord>();
            else csv.WriteRecord(record);
        }
        return bytes.ToArray();
    }
}
