using System.Globalization;
using CsvHelper;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Reads a sales journal from its file as a stream, record by record, so that memory stays the same
/// whatever its length. The file is ours when its first line is the journal's header; its lines
/// run up to the last line break (a last line without one was cut off by a crash). A line that
/// does not parse, or whose values the game never writes, is skipped and counted.
/// </summary>
internal static class JournalReader
{
    /// <summary>A line longer than this is no line of ours; the reading stops there and the file is not taken as ours.</summary>
    public const int MaxLineBytes = 64 << 10;

    /// <summary>A line that does not read as a record (a hand edit, a stray quote) is skipped, never fatal.</summary>
    private static readonly CsvReaderOptions Format = CsvReaderOptions.For<SaleRecord>() with
    {
        FormatProvider = CultureInfo.InvariantCulture,
        MalformedData = CsvMalformedDataHandling.Skip,
        FieldCountMismatch = CsvFieldCountHandling.Skip,
        // The journal writes no line break inside a field: a stray quote must not swallow the lines after it.
        AllowLineBreaksInQuotes = false,
        MaxRecordSize = MaxLineBytes,
    };

    public enum Verdict { Absent, Ours, NotOurs, Unreadable }

    /// <param name="Whole">Where the whole lines end; the file is longer when its last line was cut off.</param>
    /// <param name="Problem">Why the file is not ours or cannot be read, or why reading stopped early.</param>
    public sealed record Result(Verdict Verdict, long Whole, long Length, int Skipped, string? Problem);

    public static Result Read(string path, Action<SaleRecord> each)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return new(Verdict.Absent, 0, 0, 0, null);
        if (Directory.Exists(path)) return Unreadable("it is a folder, not a file");
        if (BoundedFile.IsPipe(path)) return Unreadable("it is a FIFO, not a file");
        try
        {
            using var file = BoundedFile.OpenWithoutWaiting(path);
            long length = file.Length;
            if (length > SalesJournal.MaxBytes) return Unreadable($"it is larger than {SalesJournal.MaxBytes} bytes");
            long whole = EndOfLastLine(file);
            file.Position = 0;
            var start = new byte[(int)Math.Min(length, 4096)];
            file.ReadExactly(start);
            if (!StartsWithHeader(start, whole))
                return new(Verdict.NotOurs, whole, length, 0, "its first line is not the journal's header");
            file.Position = 0;
            var (skipped, stopped) = Records(new StreamPrefix(file, whole), each);
            return new(Verdict.Ours, whole, length, skipped, stopped);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Unreadable(ex.Message);
        }
    }

    private static Result Unreadable(string problem) => new(Verdict.Unreadable, 0, 0, 0, problem);

    /// <returns>The lines skipped, and why the reading stopped before the end (null when it did not).</returns>
    private static (int Skipped, string? Stopped) Records(Stream lines, Action<SaleRecord> each)
    {
        int skipped = 0;
        // The lines the library leaves out (bad quoting, another number of fields, a value that does not parse) count as skipped too.
        var format = Format with
        {
            OnMalformedRecord = m => { if (m.Skipped) skipped++; },
            OnRecordError = _ => { skipped++; return true; },
        };
        try
        {
            using var csv = CsvReader.Create(lines, format, leaveOpen: false);
            foreach (var record in csv.GetRecords<SaleRecord>())
            {
                if (record.IsSound()) each(record);
                else skipped++;
            }
            return (skipped, null);
        }
        // The library's own faults (a line too long to buffer, a header it cannot map) end the reading, never the game.
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return (skipped, ex.Message);
        }
    }

    /// <summary>The length up to and including the last line break, found from the end.</summary>
    private static long EndOfLastLine(FileStream file)
    {
        var block = new byte[64 << 10];
        for (long end = file.Length; end > 0;)
        {
            long start = Math.Max(0, end - block.Length);
            file.Position = start;
            var part = block.AsSpan(0, (int)(end - start));
            file.ReadExactly(part);
            int at = part.LastIndexOf((byte)'\n');
            if (at >= 0) return start + at + 1;
            end = start;
        }
        return 0;
    }

    /// <summary>
    /// The header with its line break (a byte-order mark may stand before it); with no whole line yet,
    /// an empty file or the first part of the header (a crash while the first line was written).
    /// </summary>
    private static bool StartsWithHeader(ReadOnlySpan<byte> start, long whole)
    {
        if (start.StartsWith(Bom)) start = start[Bom.Length..];
        var header = SalesJournal.Header;
        if (whole == 0) return header.AsSpan().StartsWith(start) || start.Length == 0;
        // Written with "\r\n"; a spreadsheet may have saved it with "\n".
        var bare = header.AsSpan(0, header.Length - 2);
        return start.StartsWith(header) || start.StartsWith(bare) && start[bare.Length..].StartsWith("\n"u8);
    }

    private static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];
}
