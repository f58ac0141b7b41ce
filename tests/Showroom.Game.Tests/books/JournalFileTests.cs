/*
 * Exercises SalesJournal against real files in the fixture's data folder, checking both the bytes
 * on disk and the records read back. Most of the cases damage the file or block its path before
 * Open is called, then append a line to show that the journal still works afterwards. The rule
 * under test is that whole records survive, a broken tail is cut off, and an unreadable file is
 * set aside, not overwritten.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The journal file itself: what a spreadsheet reads, a crash's cut-off line, a folder that cannot be written.</summary>
public class JournalFileTests
{
    /// <summary>
    /// Level is left unset, which is written as an empty field and must come back as null, not as
    /// 0.
    /// </summary>
    private static SaleRecord Line(string car, int asking, string outcome = SaleRecord.Sale, double time = 12.5) => new()
    {
        GameTime = time, Mode = SaleRecord.FreeMode, RampId = 3, Floor = "GroundFloor", Car = car, CarIndex = 2,
        RetailPrice = 1000, AskingPrice = asking, Customer = SaleRecord.Ordinary, Outcome = outcome, Reason = "fair", Cash = 5000,
    };

    [Fact]
    public void Lines_with_commas_and_quotes_come_back_as_written()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        var journal = SalesJournal.Open(path);
        journal.Append(Line("Grand \"GT\", long", 1400));
        journal.Append(Line("=cmd", 900, SaleRecord.Refusal, 20.25));
        var text = File.ReadAllText(path);
        Assert.StartsWith("game_time_s,mode,level,ramp_id,floor,car,car_index,retail_price,asking_price,customer,outcome,reason,cash\r\n", text);
        // The name holds a comma and quotes, so the field is quoted and each inner quote doubled.
        // Lines end in CR LF.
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
        var whole = File.ReadAllText(path);
        // The crash came while the second line was being written: it ends in the middle of its price.
        File.WriteAllText(path, whole[..(whole.Length - 30)]);

        var reopened = SalesJournal.Open(path);
        Assert.Equal(new[] { "Zephi" }, reopened.Records.Select(r => r.Car));
        // The clock resumes from the last record kept, at 10, and not from the lost one at 20.
        Assert.Equal(10, reopened.Now, 3);
        reopened.Append(Line("Pellora", 1600, time: 30));
        Assert.Equal(new[] { "Zephi", "Pellora" }, SalesJournal.Read(path).Select(r => r.Car));
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Each stray byte decodes to U+FFFD, which takes three bytes in UTF-8. A cut position measured
    /// on the decoded text would therefore land four bytes too far, so the cut has to be found in
    /// the raw bytes.
    /// </summary>
    [Fact]
    public void A_cut_off_line_after_bytes_that_are_not_utf8_is_cut_at_its_own_line_break()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        var first = SalesJournal.Open(path);
        first.Append(Line("Zephi", 1400, time: 10));
        first.Append(Line("Tindra", 1500, time: 20));
        var bytes = File.ReadAllBytes(path);
        // A hand edit left two stray bytes in the first car's name; then the crash cut the second line.
        int name = Array.IndexOf(bytes, (byte)'Z');
        // The header has no capital Z, so the first one found starts "Zephi", and these two bytes
        // replace its "e" and "p".
        bytes[name + 1] = 0xFF;
        bytes[name + 2] = 0xFE;
        // The search starts one byte before the final line feed and so finds the one that ends the
        // first record. Adding 1 keeps that line feed.
        var kept = bytes[..(Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2) + 1)];
        File.WriteAllBytes(path, bytes[..(bytes.Length - 30)]);

        var reopened = SalesJournal.Open(path);
        Assert.Single(reopened.Records);
        // The file is compared before anything is appended, which shows that Open itself cuts off
        // the tail and leaves the stray bytes alone.
        Assert.Equal(kept, File.ReadAllBytes(path));
        reopened.Append(Line("Pellora", 1600, time: 30));
        Assert.Equal(new[] { "Z\uFFFD\uFFFDhi", "Pellora" }, SalesJournal.Read(path).Select(r => r.Car));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("too large")]
    public async Task A_journal_that_cannot_be_read_is_kept_aside_and_a_new_one_started(string what)
    {
        // The engine belongs to the thread that made it: the whole run goes on one, so a hang fails the wait.
        await Task.Run(() =>
        {
            using var f = new EngineFixture { ErrorsExpected = true };
            var path = Path.Combine(f.DataPath, SalesJournal.FileName);
            if (what == "fifo")
            {
                // Opening a pipe for reading blocks until a writer appears, so a journal that
                // simply opened the path would hang here.
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
                mkfifo.WaitForExit();
            }
            else
            {
                using var big = File.Create(path);
                // Setting the length puts the file one byte over the limit without writing any
                // content.
                big.SetLength(SalesJournal.MaxBytes + 1L);
            }

            var journal = SalesJournal.Open(path);
            journal.Append(Line("Zephi", 1400));

            Assert.Equal(new[] { "Zephi" }, SalesJournal.Read(path).Select(r => r.Car));
            Assert.Equal(new[] { "Zephi" }, journal.Records.Select(r => r.Car));
            // Exactly one file may be set aside, and the single logged error must give its path so
            // that the player can find it.
            var aside = Assert.Single(Directory.GetFiles(f.DataPath, SalesJournal.FileName + DamagedFile.Suffix + "*"));
            Assert.Contains("kept as " + aside, Assert.Single(f.Errors));
            if (what == "too large") Assert.Equal(SalesJournal.MaxBytes + 1L, new FileInfo(aside).Length);
        }).WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void An_unwritable_journal_logs_one_error_and_keeps_its_lines_in_memory()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var path = Path.Combine(f.DataPath, SalesJournal.FileName);
        // A folder at the journal's own path makes it impossible to open as a file, whatever
        // rights the test runs with.
        Directory.CreateDirectory(path);
        var journal = SalesJournal.Open(path);
        journal.Append(Line("Zephi", 1400));
        journal.Append(Line("Tindra", 1500));
        // Two appends fail but only one matching error is allowed, so a long game does not fill
        // the log. Both records must still be held in memory.
        Assert.Single(f.Errors, e => e.StartsWith("Sales journal " + path + " cannot be written"));
        Assert.Equal(2, journal.Records.Count);
    }
}
