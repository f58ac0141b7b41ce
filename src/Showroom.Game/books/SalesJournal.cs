using System.Globalization;
using CsvHelper;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The sales journal, sales.csv in the data folder: a header line, then one line per customer
/// decision, appended and flushed as it happens so a crash loses at most the line being written.
/// A cut-off last line is dropped when the journal is opened. A journal that cannot be written
/// logs one error line; the game goes on and keeps the lines in memory for the books.
/// </summary>
public sealed class SalesJournal
{
    public const string FileName = "sales.csv";

    /// <summary>About half a million lines: a journal above it is kept aside, not read into memory.</summary>
    public const int MaxBytes = 64 << 20;

    private static readonly CsvWriterOptions WriteFormat = CsvWriterOptions.For<SaleRecord>() with { FormatProvider = CultureInfo.InvariantCulture };

    /// <summary>A line that does not read as a record (a hand edit, a stray quote) is skipped, never fatal.</summary>
    private static readonly CsvReaderOptions ReadFormat = CsvReaderOptions.For<SaleRecord>() with
    {
        FormatProvider = CultureInfo.InvariantCulture,
        MalformedData = CsvMalformedDataHandling.Skip,
        FieldCountMismatch = CsvFieldCountHandling.Skip,
        OnRecordError = _ => true,
    };

    private readonly List<SaleRecord> records;
    private readonly double clockAtOpen;
    private readonly float openedAt;
    private bool errorLogged;
    private bool writable = true;

    private SalesJournal(string path, List<SaleRecord> records)
    {
        FilePath = path;
        this.records = records;
        clockAtOpen = records.Count == 0 ? 0 : records.Max(r => r.GameTime);
        OpenedWith = records.Count;
        openedAt = Time.time;
    }

    public string FilePath { get; }
    public IReadOnlyList<SaleRecord> Records => records;
    /// <summary>How many lines the file held when it was opened: the lines after them are this session's.</summary>
    public int OpenedWith { get; }

    /// <summary>The journal's play clock: the last line's game time plus the game time since opening.</summary>
    public double Now => clockAtOpen + (Time.time - openedAt);

    /// <summary>The journal in the running engine's data folder.</summary>
    public static SalesJournal OpenCurrent() => Open(Path.Combine(DataDirectory.Current, FileName));

    public static SalesJournal Open(string path)
    {
        var (records, writable) = ReadAndMend(path);
        return new(path, records) { writable = writable };
    }

    /// <summary>Appends one decision and flushes it to the file.</summary>
    public void Append(SaleRecord record)
    {
        records.Add(record);
        if (!writable) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            using var csv = CsvWriter.Create(stream, WriteFormat, leaveOpen: false);
            if (stream.Position == 0) csv.WriteHeader<SaleRecord>();
            csv.WriteRecord(record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (errorLogged) return;
            errorLogged = true;
            Log.Error($"Sales journal {FilePath} cannot be written: {e.Message}");
        }
    }

    /// <summary>The last <paramref name="count"/> decisions at one ramp of one mode and level, newest first, from line <paramref name="from"/> on.</summary>
    public List<SaleRecord> LastAt(string mode, int? level, int rampId, int count, int from = 0)
    {
        var found = new List<SaleRecord>(count);
        for (int i = records.Count - 1; i >= from && found.Count < count; i--)
        {
            var r = records[i];
            if (r.RampId == rampId && r.Mode == mode && r.Level == level) found.Add(r);
        }
        return found;
    }

    /// <summary>Reads every whole line of a journal; a line that does not parse is skipped.</summary>
    public static List<SaleRecord> Read(string path)
    {
        var bytes = File.Exists(path) ? BoundedFile.TryRead(path, MaxBytes, out _) : null;
        return bytes == null ? new() : Parse(Decode(bytes, bytes.Length));
    }

    /// <summary>
    /// Reads the journal, and cuts a last line without its line break off the file, so the next line starts clean.
    /// A journal that cannot be read (larger than <see cref="MaxBytes"/>, a FIFO, an I/O error) is moved aside
    /// under a dated name and a new one is started; if it cannot be moved, it is left as it is and not written to.
    /// </summary>
    private static (List<SaleRecord> Records, bool Writable) ReadAndMend(string path)
    {
        if (!File.Exists(path)) return (new(), true);
        string? fault = BoundedFile.IsPipe(path) ? "it is a FIFO, not a file" : null;
        var bytes = fault == null ? BoundedFile.TryRead(path, MaxBytes, out fault) : null;
        if (bytes == null) return (new(), SetAside(path, fault!));
        // Cut at the raw byte after the last line break: bytes that are not UTF-8 decode to other lengths.
        int whole = Array.LastIndexOf(bytes, (byte)'\n') + 1;
        var records = Parse(Decode(bytes, whole));
        if (whole == bytes.Length) return (records, true);
        try
        {
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Write))
                stream.SetLength(whole);
            Log.Info($"Sales journal: dropped a cut-off last line ({bytes.Length - whole} bytes)");
            return (records, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Lines appended after the cut-off one would be spoilt with it.
            Log.Error($"Sales journal {path} cannot be mended ({e.Message}); this session's lines are kept in memory only.");
            return (records, false);
        }
    }

    /// <returns>Whether the journal may be written: a new one once the old is aside, none if it stays in the way.</returns>
    private static bool SetAside(string path, string fault)
    {
        try
        {
            var aside = DamagedFile.SetAside(path);
            Log.Error($"Sales journal {path} could not be read ({fault}); kept as {aside}, starting a new journal.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sales journal {path} could not be read ({fault}) nor moved aside ({e.Message}); this session's lines are kept in memory only.");
            return false;
        }
    }

    private static string Decode(byte[] bytes, int length)
    {
        int bom = length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(bytes, bom, length - bom);
    }

    private static List<SaleRecord> Parse(string text)
    {
        if (text.Length == 0) return new();
        using var csv = CsvReader.FromText(text, ReadFormat);
        try { return csv.GetRecords<SaleRecord>().ToList(); }
        catch (CsvFormatException e)
        {
            // A header the records cannot be read under: nothing of this file counts.
            Log.Error($"Sales journal cannot be read: {e.Message}");
            return new();
        }
    }
}
