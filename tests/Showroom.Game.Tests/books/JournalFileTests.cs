/*
 * Runs SalesJournal against real files in an EngineFixture's data folder and checks both the bytes
 * on disk and the records read back. Most tests follow one path: open, append records built by
 * Line, wait for the file work, damage the file, then open the same path again and compare.
 * WaitForFiles must stand between an Append and a look at the file, or the test could read it
 * before the line is there. The last test leaves files out and feeds BooksData directly.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The journal file itself: what a spreadsheet reads, a crash's cut-off line, a folder that cannot be written.</summary>
public class JournalFileTests
{
    /// <summary>
    /// Level is left unset, so these records have a null level and an empty third field in the
    /// file. Plain calls share the time 12.5, so a test that checks order or the clock has to pass
    /// its own times.
    /// </summary>
    private static SaleRecord Line(string car, int asking, string outcome = SaleRecord.Sale, double time = 12.5) => new()
    {
        GameTime = time, Mode = SaleRecord.FreeMode, RampId = 3, Floor = "GroundFloor", Car = car, CarIndex = 2,
        RetailPrice = 1000, AskingPrice = asking, Customer = SaleRecord.Ordinary, Outcome = outcome, Reason = "fair", Cash = 5000,
    };

    /// <summary>
    /// The raw text is checked as well as the values, since a writer and a reader with the same
    /// mistake would still agree. A name holding a comma or quotes is wrapped in quotes with the
    /// inner ones doubled.
    /// </summary>
    [Fact]
    public void Lines_with_commas_and_quotes_come_back_as_written()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        var journal = SalesJournal.Open(path);
        journal.Append(Line("Grand \"GT\", long", 1400));
        journal.Append(Line("=cmd", 900, SaleRecord.Refusal, 20.25));
        f.WaitForFiles();
        var text = File.ReadAllText(path);
        Assert.StartsWith("game_time_s,mode,level,ramp_id,floor,car,car_index,retail_price,asking_price,customer,outcome,reason,cash\r\n", text);
        Assert.Contains("12.5,free,,3,GroundFloor,\"Grand \"\"GT\"\", long\",2,1000,1400,ordinary,sale,fair,5000\r\n", text);

        var back = SalesJournal.Read(path);
        Assert.Equal(new[] { "Grand \"GT\", long", "=cmd" }, back.Select(r => r.Car));
        Assert.Equal(new int?[] { null, null }, back.Select(r => r.Level));
        Assert.Equal(20.25, back[1].GameTime);
        Assert.Equal(SaleRecord.Refusal, back[1].Outcome);
    }

    [Fact]
    public void A_cut_off_last_line_is_dropped_and_the_next_line_starts_clean()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        var first = SalesJournal.Open(path);
        first.Append(Line("Zephi", 1400, time: 10));
        first.Append(Line("Tindra", 1500, time: 20));
        f.WaitForFiles();
        // The last 30 characters are "1500,ordinary,sale,fair,5000" and the line break, so the cut
        // leaves Tindra's line ending at "2,1000," with nothing to close it.
        var whole = File.ReadAllText(path);
        // The crash came while the second line was being written: it ends in the middle of its price.
        File.WriteAllText(path, whole[..(whole.Length - 30)]);

        var reopened = SalesJournal.Open(path);
        Assert.Equal(new[] { "Zephi" }, reopened.Recent.Select(r => r.Car));
        // The clock resumes from the last whole line, at 10, and not from the lost one at 20. A
        // cut-off end is not reported either, which the empty Errors below confirms.
        Assert.Equal(10, reopened.Now, 3);
        reopened.Append(Line("Pellora", 1600, time: 30));
        f.WaitForFiles();
        Assert.Equal(new[] { "Zephi", "Pellora" }, SalesJournal.Read(path).Select(r => r.Car));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_cut_off_line_after_bytes_that_are_not_utf8_is_cut_at_its_own_line_break()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        var first = SalesJournal.Open(path);
        first.Append(Line("Zephi", 1400, time: 10));
        first.Append(Line("Tindra", 1500, time: 20));
        f.WaitForFiles();
        var bytes = File.ReadAllBytes(path);
        // A hand edit left two stray bytes in the first car's name; then the crash cut the second line.
        int name = Array.IndexOf(bytes, (byte)'Z');
        bytes[name + 1] = 0xFF;
        bytes[name + 2] = 0xFE;
        // The search starts at Length - 2 to step over the final line feed, so it finds the one
        // ending the first line. Each stray byte decodes to U+FFFD, three bytes in UTF-8, so a cut
        // measured on the decoded text would land four bytes too far.
        var kept = bytes[..(Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2) + 1)];
        File.WriteAllBytes(path, bytes[..(bytes.Length - 30)]);

        var reopened = SalesJournal.Open(path);
        Assert.Single(reopened.Recent);
        // This is read before anything is appended: Open must have cut the file by the time it
        // returns.
        Assert.Equal(kept, File.ReadAllBytes(path));
        reopened.Append(Line("Pellora", 1600, time: 30));
        f.WaitForFiles();
        Assert.Equal(new[] { "Z\uFFFD\uFFFDhi", "Pellora" }, SalesJournal.Read(path).Select(r => r.Car));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("too large")]
    [InlineData("folder")]
    [InlineData("another header")]
    [InlineData("binary junk")]
    [InlineData("a line with no header")]
    public async Task A_journal_that_cannot_be_read_or_is_not_ours_is_kept_aside_and_a_new_one_started(string what)
    {
        // The engine belongs to the thread that made it: the whole run goes on one, so a hang fails the wait.
        await Task.Run(() =>
        {
            using var f = new EngineFixture { ErrorsExpected = true };
            var path = Path.Combine(f.DataPath, SalesJournal.FileName);
            byte[]? content = what switch
            {
                "another header" => "date,amount,payee\r\n2026-01-01,12.50,shop\r\n"u8.ToArray(),
                "binary junk" => [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 131 % 251))],
                "a line with no header" => "12.5,free,,3,GroundFloor,Zephi,2,1000,1400,ordinary,sale,fair,5000\r\n"u8.ToArray(),
                _ => null,
            };
            if (content != null) File.WriteAllBytes(path, content);
            else if (what == "folder") Directory.CreateDirectory(path);
            else if (what == "fifo")
            {
                // Opening a named pipe for reading blocks until a writer comes, so an Open that
                // went straight to reading would hang here until the 30 second wait fails the
                // test. The machine needs the mkfifo command.
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
                mkfifo.WaitForExit();
            }
            else
            {
                using var big = File.Create(path);
                big.SetLength(SalesJournal.MaxBytes + 1L);
            }

            var journal = SalesJournal.Open(path);
            journal.Append(Line("Zephi", 1400));
            f.WaitForFiles();

            Assert.Equal(new[] { "Zephi" }, SalesJournal.Read(path).Select(r => r.Car));
            Assert.Equal(new[] { "Zephi" }, journal.Recent.Select(r => r.Car));
            // GetFileSystemEntries is needed rather than GetFiles, because in one case the entry
            // set aside is a folder.
            var aside = Assert.Single(Directory.GetFileSystemEntries(f.DataPath, SalesJournal.FileName + DamagedFile.Suffix + "*"));
            Assert.Contains("kept as " + aside, Assert.Single(f.Errors));
            if (content != null) Assert.Equal(content, File.ReadAllBytes(aside));
            if (what == "too large") Assert.Equal(SalesJournal.MaxBytes + 1L, new FileInfo(aside).Length);
        }).WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void Lines_with_values_the_game_never_writes_are_reported_once_and_the_good_lines_kept()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        var journal = SalesJournal.Open(path);
        journal.Append(Line("Zephi", 1400, time: 10));
        journal.Append(Line("Tindra", 1500, time: 7300));
        f.WaitForFiles();
        // Index 0 is the header and 1 is Zephi, so this is Tindra's line, the only one holding
        // "7300,".
        var good = File.ReadAllLines(path)[2];
        // Each line spoils one rule: a time that is negative, not finite or far too large (1e999
        // parses to infinity), an unknown outcome or customer, a negative price, a level line
        // without a level, or a free line with one.
        string[] hostile =
        [
            good.Replace("7300,", "1e308,"),
            good.Replace("7300,", "NaN,"), good.Replace("7300,", "-Infinity,"), good.Replace("7300,", "-5,"),
            good.Replace(",sale,", ",gift,"), good.Replace(",1000,1500,", ",1000,-1500,"), good.Replace(",free,,", ",level,,"),
            good.Replace(",free,,", ",free,3,"), good.Replace(",ordinary,", ",alien,"), good.Replace("7300,", "1e999,"),
        ];
        File.AppendAllLines(path, hostile);

        var reopened = SalesJournal.Open(path);
        Assert.Equal(2, reopened.Count);
        Assert.Contains($"{hostile.Length} line(s) do not read as decisions or hold values out of range; the 2 good line(s) are kept", Assert.Single(f.Errors));
        var books = reopened.Books.For(levelMode: false, level: 0, allLevels: false);
        // Time 10 falls in hour 0 and 7300 in hour 2 (7300 / 3600 = 2.03), and the empty hour 1 is
        // filled in between. A time of 1e308 let through would leave an absurd number of hours to
        // fill.
        Assert.Equal([new HourTally(0, 1, 0), new HourTally(1, 0, 0), new HourTally(2, 1, 0)], books.Hours);
        Assert.Equal(7300, reopened.Now, 3);
    }

    /// <summary>
    /// Each entry ends in a line feed, so the good line added after it starts on its own. The
    /// random bytes cover 1 to 251 and so contain line feeds too: they make several broken lines,
    /// yet still one report.
    /// </summary>
    public static TheoryData<string, byte[]> Garbage => new()
    {
        { "random bytes", [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 131 % 251 + 1)), (byte)'\n'] },
        { "too few fields", "12.5,free,,3\r\n"u8.ToArray() },
        { "too many fields", "12.5,free,,3,GroundFloor,Zephi,2,1000,1400,ordinary,sale,fair,5000,7,8\r\n"u8.ToArray() },
        { "a stray quote", "12.5,free,,3,Ground\"Floor,Zephi,2,1000,1400,ordinary,sale,fair,5000\r\n"u8.ToArray() },
        { "a number that is words", "soon,free,,3,GroundFloor,Zephi,2,1000,1400,ordinary,sale,fair,5000\r\n"u8.ToArray() },
        { "a line far too long", [.. Enumerable.Repeat((byte)'x', 70_000), (byte)'\n'] },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_in_the_journal_is_reported_once_kept_aside_and_costs_no_good_line(string _, byte[] garbage)
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        var first = SalesJournal.Open(path);
        first.Append(Line("Zephi", 1400, time: 10));
        first.Append(Line("Tindra", 1500, time: 20));
        f.WaitForFiles();
        // Garbage between good lines: the lines after it are as good as those before.
        var damaged = (byte[])[.. File.ReadAllBytes(path), .. garbage];
        File.WriteAllBytes(path, damaged);
        File.AppendAllText(path, "30,free,,3,GroundFloor,Pellora,2,1000,1600,ordinary,sale,fair,5000\r\n");
        // Read again so that the expected copy includes Pellora's line: what is kept aside is the
        // file as Open found it, before Vessa was added.
        damaged = File.ReadAllBytes(path);

        var reopened = SalesJournal.Open(path);
        reopened.Append(Line("Vessa", 1700, time: 40));
        f.WaitForFiles();

        string[] cars = ["Zephi", "Tindra", "Pellora", "Vessa"];
        Assert.Equal(cars, reopened.Recent.Select(r => r.Car));
        Assert.Equal(cars, SalesJournal.Read(path).Select(r => r.Car));
        var aside = Assert.Single(Directory.GetFiles(f.DataPath, SalesJournal.FileName + DamagedFile.Suffix + "*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var error = Assert.Single(f.Errors);
        Assert.Contains(path, error);
        // Vessa is left out of the count because she was appended after the reading that made the
        // report.
        Assert.Contains($"the {cars.Length - 1} good line(s) are kept", error);
        Assert.Contains(aside, error);

        // Told once: the journal the next start reads is sound.
        SalesJournal.Open(path);
        Assert.Single(f.Errors);
    }

    [Fact]
    public void A_long_journal_keeps_a_bounded_spread_of_points_its_latest_hours_and_every_total()
    {
        var data = new BooksData();
        // At one decision per game minute these reach hour 1666 (99,999 * 60 / 3600 = 1666.65), so
        // the hours kept are only the latest MaxHours of them.
        const int Lines = 100_000;
        for (int i = 0; i < Lines; i++)
        {
            var line = Line("Car" + i % 400, 1000 + i % 900, i % 3 == 0 ? SaleRecord.Refusal : SaleRecord.Sale, time: i * 60.0);
            // Cash equals the line's index, so the value of a kept point tells which line it came
            // from. The checks below use this to show that thinning spares both the first point
            // and the newest.
            line.Cash = i;
            data.Add(line);
        }
        Assert.Equal(Lines, data.Sales + data.Refusals);
        Assert.InRange(data.Cash.Count, BooksData.MaxPoints / 2, BooksData.MaxPoints + 1);
        Assert.Equal(Lines - 1, data.Cash[^1].Value);
        Assert.Equal(0, data.Cash[0].Value);
        Assert.Equal(BooksData.MaxHours, data.Hours.Count);
        Assert.Equal((int)((Lines - 1) * 60.0 / 3600), data.Hours[^1].Hour);
        Assert.Equal(BooksData.ShownBestSellers, data.BestSellers.Count);
    }
}
