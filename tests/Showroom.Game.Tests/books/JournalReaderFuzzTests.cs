/*
 * Generates damaged journals from a fixed seed and passes each to Open, which writes it to a new
 * fixture's data folder, opens it as the game would, appends Probe and checks the result. The
 * inputs start from RealJournals, written once by the journal's own code, and are altered by
 * Mutate or ReplaceFields, blown up in size, or replaced by junk. The checks compare the journal's
 * count in memory, the file read back, any copy kept aside and the errors logged, so no input
 * needs an expected result of its own.
 */
using System.Diagnostics;
using System.Text;
using CsCheck;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// Seeded fuzzing of the sales journal's reader through the real open: mutations and truncations of
/// real journals, invalid UTF-8, hostile numbers in the fields, junk and huge files. Every input
/// ends as values (the sound lines, with the next line appended cleanly after them), with whatever
/// was left out kept aside byte for byte, within a bound of time and memory, never an exception. SHOWROOM_FUZZ_INPUTS sets how many inputs run (a short run by default).
/// </summary>
public class JournalReaderFuzzTests
{
    /// <summary>
    /// With the seed fixed, each run with the same input count generates the same inputs, so a
    /// failure can be repeated.
    /// </summary>
    private const string Seed = "0000000000K7";
    private static readonly TimeSpan TimeBound = TimeSpan.FromSeconds(10);
    /// <summary>
    /// This limits the total allocated while handling one input, not the memory held at one moment:
    /// 256 MB, to which the check adds four bytes for each byte of input.
    /// </summary>
    private const long AllocationBound = 256L << 20;

    private static int Inputs => int.TryParse(Environment.GetEnvironmentVariable("SHOWROOM_FUZZ_INPUTS"), out var n) && n > 0 ? n : 150;

    /// <summary>Journals as the game writes them, and as a spreadsheet may save them again (a byte-order mark, bare line feeds).</summary>
    private static readonly byte[][] RealJournals = MakeRealJournals();

    private static readonly string[] HostileNumbers =
    [
        "1e308", "-1e308", "1e999", "NaN", "Infinity", "-Infinity", "-0", "0x1F", "99999999999999999999", "-2147483649",
        "2147483648", "1,5", "", " ", "\"", "\"\"", "1e-400", "+5", "٣", "1_000",
    ];

    private static readonly byte[][] BadUtf8 = [[0xFF], [0xC3], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0x00], [0xEF, 0xBB, 0xBF]];

    /// <summary>A place in a file, spread evenly (the double generator leans to the ends, which would mostly hit the header).</summary>
    private static readonly Gen<double> Place = Gen.Int[0, 1 << 20].Select(i => i / (double)(1 << 20));

    /// <summary>
    /// Op must span exactly the cases of Mutate's switch, so a new case needs a wider range here.
    /// Value may be negative, and Place can be exactly 1, so Mutate has to cope with both.
    /// </summary>
    private static readonly Gen<(int Op, double At, int Value)> Mutation = Gen.Select(Gen.Int[0, 7], Place, Gen.Int);

    /// <summary>
    /// Static fields are set in the order they are written, and this reads RealJournals.Length
    /// while being built. RealJournals, HostileNumbers and Place must therefore stay above the
    /// generators that use them.
    /// </summary>
    private static readonly Gen<byte[]> Mutated = Gen.Select(Gen.Int[0, RealJournals.Length - 1], Mutation.Array[1, 6], (i, ms) => Mutate(RealJournals[i], ms));

    /// <summary>
    /// The field index 0 to 12 covers the 13 columns, text columns included. The new text is a
    /// listed oddity, a random double or long, or a run of up to 5000 nines, far beyond what a
    /// numeric type holds.
    /// </summary>
    private static readonly Gen<byte[]> HostileFields = Gen.Select(Gen.Int[0, RealJournals.Length - 1],
        Gen.Select(Place, Gen.Int[0, 12], Gen.OneOf(
            Gen.Int[0, HostileNumbers.Length - 1].Select(i => HostileNumbers[i]),
            Gen.Double.Select(d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
            Gen.Long.Select(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            Gen.Int[1, 5000].Select(n => new string('9', n)))).Array[1, 8],
        (i, changes) => ReplaceFields(RealJournals[i], changes));

    /// <summary>
    /// Three ways to be big: half a journal followed by one run of sevens up to 2 MB long, a
    /// journal whose 120 lines are repeated 200 to 800 times (24,120 to 96,120 lines), and an
    /// opening quote that is never closed, with no line break after it.
    /// </summary>
    private static readonly Gen<byte[]> Huge = Gen.OneOf(
        Gen.Int[65 << 10, 2 << 20].Select(n => Concat(RealJournals[0][..(RealJournals[0].Length / 2)], Enumerable.Repeat((byte)'7', n).ToArray(), "\r\n"u8.ToArray())),
        Gen.Int[200, 800].Select(copies => Concat([RealJournals[0], .. Enumerable.Repeat(Body(RealJournals[0]), copies)])),
        Gen.Int[1, 1 << 20].Select(n => Concat("\""u8.ToArray(), Enumerable.Repeat((byte)'x', n).ToArray())));

    /// <summary>
    /// The second kind keeps the header but stops before its line feed, so the junk runs straight
    /// on from it. The first kind can be empty.
    /// </summary>
    private static readonly Gen<byte[]> Junk = Gen.OneOf(
        Gen.Byte.Array[0, 4096],
        Gen.Byte.Array[0, 512].Select(junk => Concat(RealJournals[0][..RealJournals[0].AsSpan().IndexOf((byte)'\n')], junk)));

    [Fact]
    public void Every_input_ends_as_values_or_a_file_kept_aside_within_the_bounds()
    {
        // One sample holds all the inputs, hence iter: 1. It must stay on one thread, because the
        // engine belongs to the thread that made it and the allocation count is per thread. The
        // weights give about 4 in 9 mutated and 3 in 9 with hostile fields; print keeps a failure
        // from dumping every byte.
        Gen.Frequency((4, Mutated), (3, HostileFields), (1, Huge), (1, Junk)).Array[Inputs].Sample(inputs =>
        {
            foreach (var bytes in inputs) Open(bytes);
        }, seed: Seed, iter: 1, threads: 1, print: inputs => $"{inputs.Length} inputs");
    }

    [Fact]
    public void A_journal_over_the_size_bound_is_kept_aside_whole()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        using (var big = new FileStream(path, FileMode.Create))
        {
            big.Write(RealJournals[0]);
            big.SetLength(SalesJournal.MaxBytes + 1L);
        }
        // The file begins with 120 good lines, yet none is taken: size alone decides.
        var journal = SalesJournal.Open(path);
        Assert.Equal(0, journal.Count);
        var aside = Assert.Single(Directory.GetFiles(f.DataPath, SalesJournal.FileName + DamagedFile.Suffix + "*"));
        Assert.Equal(SalesJournal.MaxBytes + 1L, new FileInfo(aside).Length);
    }

    private static void Open(byte[] bytes)
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        File.WriteAllBytes(path, bytes);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();

        var journal = SalesJournal.Open(path);
        // Taken before Probe is appended, so the file must later hold exactly one line more than
        // this.
        long read = journal.Count;
        journal.Append(Probe);
        f.WaitForFiles();

        Assert.True(clock.Elapsed < TimeBound, $"{bytes.Length} bytes took {clock.Elapsed}");
        long used = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.True(used < AllocationBound + 4L * bytes.Length, $"{bytes.Length} bytes allocated {used >> 20} MB");
        // Errors must be worded for a reader: an exception's name or a line of stack trace in the
        // log counts as a failure.
        Assert.DoesNotContain(f.Errors, e => e.Contains("Exception") || e.Contains("   at "));
        var lines = SalesJournal.Read(path);
        Assert.Equal(Probe.Car, lines[^1].Car);
        // Every sound line that was read is still there, and the next line follows them cleanly.
        Assert.Equal(read + 1, lines.Count);
        Assert.All(lines, l => Assert.True(l.IsSound()));
        var aside = Directory.GetFiles(f.DataPath, SalesJournal.FileName + DamagedFile.Suffix + "*");
        if (aside.Length > 0)
        {
            // Anything left out is kept aside byte for byte, and told once.
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(aside)));
            Assert.Contains("kept as " + aside[0], Assert.Single(f.Errors));
        }
    }

    /// <summary>
    /// No real journal has a car of this name, so finding it last proves that the append landed
    /// whole after whatever was kept.
    /// </summary>
    private static readonly SaleRecord Probe = new()
    {
        GameTime = 5, Mode = SaleRecord.FreeMode, RampId = 1, Floor = "GroundFloor", Car = "Probe", CarIndex = 1,
        RetailPrice = 1000, AskingPrice = 1200, Customer = SaleRecord.Ordinary, Outcome = SaleRecord.Sale, Reason = "fair", Cash = 1,
    };

    /// <summary>
    /// Runs while the class's static fields are set, perhaps with another engine current on this
    /// thread, so that engine is noted first and made current again afterwards. The car names bring
    /// in quotes, a comma, an accented letter and a leading equals sign; every third line is a
    /// level line and every fifth a refusal.
    /// </summary>
    private static byte[][] MakeRealJournals()
    {
        byte[] written;
        var running = Engine.CurrentOrNull;
        using (var f = new EngineFixture())
        {
            var journal = SalesJournal.Open(Path.Combine(f.DataPath, SalesJournal.FileName));
            string[] cars = ["Zephi", "Grand \"GT\", long", "Café Noir", "=cmd", "Tindra"];
            for (int i = 0; i < 120; i++)
            {
                bool level = i % 3 == 0;
                journal.Append(new SaleRecord
                {
                    GameTime = Math.Round(i * 37.25, 2), Mode = level ? SaleRecord.LevelMode : SaleRecord.FreeMode, Level = level ? 1 + i % 15 : null,
                    RampId = i % 9, Floor = i % 2 == 0 ? "GroundFloor" : "1stFloor", Car = cars[i % cars.Length], CarIndex = i % 10,
                    RetailPrice = 1500 + 250 * (i % 10), AskingPrice = 2000 + 333 * (i % 7), Customer = i % 4 == 0 ? SaleRecord.Rich : SaleRecord.Ordinary,
                    Outcome = i % 5 == 0 ? SaleRecord.Refusal : SaleRecord.Sale, Reason = i % 5 == 0 ? "too high: over 1.7x" : "fair", Cash = 20_000 + 97 * i,
                });
            }
            f.WaitForFiles();
            written = File.ReadAllBytes(journal.FilePath);
        }
        running?.MakeCurrent();
        var bareLineFeeds = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(written).Replace("\r\n", "\n"));
        return [written, Concat([0xEF, 0xBB, 0xBF], written), bareLineFeeds];
    }

    private static byte[] Mutate(byte[] source, (int Op, double At, int Value)[] mutations)
    {
        var bytes = new List<byte>(source);
        foreach (var (op, at, value) in mutations)
        {
            // A place of exactly 1 would point past the end, so it is clamped to the last byte; an
            // empty list gives 0. The cases without a Count guard are those that also work on an
            // empty list.
            int i = Math.Min((int)(at * bytes.Count), Math.Max(bytes.Count - 1, 0));
            switch (op)
            {
                case 0 when bytes.Count > 0: bytes[i] ^= (byte)(1 << (value & 7)); break;
                case 1 when bytes.Count > 0: bytes[i] = (byte)value; break;
                case 2: bytes.RemoveRange(i, bytes.Count - i); break;
                // The cast to uint keeps the remainder from being negative, which would make a bad
                // index. The cases below do the same.
                case 3: bytes.InsertRange(i, BadUtf8[(uint)value % BadUtf8.Length]); break;
                // Inserts the tail of quote, carriage return, line feed, comma, starting at one of
                // the four: a remainder of 2 gives a line feed and a comma.
                case 4: bytes.InsertRange(i, "\"\r\n,"u8.ToArray()[((int)((uint)value % 4))..]); break;
                case 5 when bytes.Count > 0: bytes.InsertRange(i, bytes.GetRange(i, Math.Min(bytes.Count - i, 1 + (int)((uint)value % 200)))); break;
                case 6 when bytes.Count > 0: bytes.RemoveRange(i, Math.Min(bytes.Count - i, 1 + (int)((uint)value % 40))); break;
                case 7 when bytes.Count > 0: bytes[i] = (byte)"\r\n\",;"[(int)((uint)value % 5)]; break;
            }
        }
        return [.. bytes];
    }

    /// <summary>Puts each text in place of one field of one line (not the header).</summary>
    private static byte[] ReplaceFields(byte[] journal, (double Line, int Field, string Text)[] changes)
    {
        // The journal ends in a line feed, so the last piece of the split is empty and is not a
        // line to change.
        var lines = Encoding.UTF8.GetString(journal).Split("\n");
        foreach (var (line, field, text) in changes)
        {
            // With a header, 120 lines and the empty piece there are 122 entries: 0.5 gives 61,
            // and exactly 1 gives 121, the empty piece, which is skipped.
            int at = 1 + (int)(line * Math.Max(0, lines.Length - 2));
            if (at >= lines.Length - 1) continue;
            // A plain split ignores quoting, so a quoted name with a comma counts as two pieces
            // and later indexes shift by one. Replacing the last piece also drops its carriage
            // return.
            var fields = lines[at].Split(',');
            fields[Math.Min(field, fields.Length - 1)] = text;
            lines[at] = string.Join(',', fields);
        }
        return Encoding.UTF8.GetBytes(string.Join("\n", lines));
    }

    /// <summary>The lines after the header.</summary>
    private static byte[] Body(byte[] journal) => journal[(journal.AsSpan().IndexOf((byte)'\n') + 1)..];

    private static byte[] Concat(params byte[][] parts) => [.. parts.SelectMany(p => p)];
}
