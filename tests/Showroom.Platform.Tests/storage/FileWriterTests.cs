using System.Text;

namespace Showroom.Platform.Tests;

/// <summary>The background writer: whole files only, in the order handed in, the last one always landing, all of it by quit.</summary>
public class FileWriterTests
{
    [Fact]
    public void A_reader_watching_two_files_sees_only_whole_files_in_the_order_they_were_handed_in_and_the_last_lands()
    {
        var dir = Scratch();
        string a = Path.Combine(dir, "a.bin"), b = Path.Combine(dir, "b.bin");
        var log = new LogOutput { EchoToConsole = false };
        var writer = new FileWriter(log);
        const int Writes = 300;
        var faults = new List<string>();
        using var done = new CancellationTokenSource();
        var watcher = new Thread(() =>
        {
            int lastA = -1, lastB = -1;
            while (!done.IsCancellationRequested)
            {
                // b first: a read after it is at least as new, and a was handed in just before b.
                int seqB = Read(b), seqA = Read(a);
                if (seqA == -2 || seqB == -2) faults.Add("a half file");
                if (seqA >= 0 && seqA < lastA || seqB >= 0 && seqB < lastB) faults.Add($"went back: a {lastA}->{seqA}, b {lastB}->{seqB}");
                // Even numbers go to a and odd ones to b, so b at 5 requires a at 4 or later; a
                // missing a counts as -1 and fails even for b at 1.
                if (seqB >= 0 && seqA < seqB - 1) faults.Add($"b at {seqB} landed before a at {seqB - 1}: a holds {seqA}");
                lastA = Math.Max(lastA, seqA); lastB = Math.Max(lastB, seqB);
            }
        });
        watcher.Start();
        for (int seq = 0; seq < Writes; seq++)
        {
            writer.Write(seq % 2 == 0 ? a : b, Content(seq));
            if (seq % 7 == 0) Thread.Sleep(1);
        }
        // Waiting before the cancel keeps the watcher polling until the last write has landed.
        Assert.True(writer.WaitIdle(TimeSpan.FromSeconds(30)));
        done.Cancel();
        watcher.Join();
        writer.Dispose();

        Assert.Empty(faults.Distinct());
        // 299 is odd, so b ends with 299 and a with 298.
        Assert.Equal((Writes - 2, Writes - 1), (Read(a), Read(b)));
        // Fewer landings than writes are accepted; the lower bound is one per file.
        Assert.InRange(writer.Landed, 2, Writes);
        // Exactly these two names may remain, so a leftover temporary file would fail here.
        Assert.Equal(["a.bin", "b.bin"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order());
        Assert.Equal(0, log.ErrorCount);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Dispose_waits_until_everything_handed_in_has_landed()
    {
        var dir = Scratch();
        var writer = new FileWriter(new LogOutput { EchoToConsole = false });
        for (int i = 0; i < 40; i++) writer.Write(Path.Combine(dir, $"f{i}"), Content(i));

        writer.Dispose();

        for (int i = 0; i < 40; i++) Assert.Equal(i, Read(Path.Combine(dir, $"f{i}")));
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(5)]                       // a few lines behind the failing one
    [InlineData(FileWriter.MaxQueued + 50)] // so many that the queue keeps only each file's last
    public void Appends_on_a_full_disk_land_in_order_once_there_is_room_and_never_glue_to_a_cut_line(int lines)
    {
        var dir = Scratch();
        string journal = Path.Combine(dir, "sales.csv"), prefs = Path.Combine(dir, "prefs.json");
        File.WriteAllText(journal, "head\n");
        var log = new LogOutput { EchoToConsole = false };
        var writer = new FileWriter(log);
        int failing = 3;
        // The disk takes a few bytes of each try, then is full: each failed try leaves a cut line.
        writer.Streams = file => Volatile.Read(ref failing) > 0 && Interlocked.Decrement(ref failing) >= 0 ? new FullDiskStream(7, file) : file;
        var expected = new StringBuilder("head\n");
        for (int i = 0; i < lines; i++)
        {
            writer.Append(journal, Encoding.ASCII.GetBytes($"line {i},{i * 10}\n"));
            writer.Write(prefs, Encoding.ASCII.GetBytes($"{{\"cash\": {i}}}"));
            expected.Append($"line {i},{i * 10}\n");
        }
        Assert.True(writer.WaitIdle(TimeSpan.FromSeconds(30)));
        int streaks = writer.FailureStreaks;
        writer.Dispose();

        Assert.Equal(expected.ToString(), File.ReadAllText(journal));
        Assert.Equal($"{{\"cash\": {lines - 1}}}", File.ReadAllText(prefs));
        // A long queue is cut to the last write of each file in the order of the last writes, which
        // can put a prefs write ahead of the failing append: then it fails first, and either lands
        // (the append's failure is a streak of its own) or fails again after the append failed
        // (the same streak, named again for its other file). So: a line for each streak at least,
        // for each failed try at most.
        Assert.InRange(streaks, 1, 3);
        Assert.InRange(log.Errors.Count, streaks, 3);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_write_now_on_a_full_disk_says_so_and_leaves_neither_a_half_file_nor_a_temporary_one()
    {
        var dir = Scratch();
        string shot = Path.Combine(dir, "shot.png");
        File.WriteAllText(shot, "older picture");
        using var writer = new FileWriter(new LogOutput { EchoToConsole = false }) { Streams = file => new FullDiskStream(7, file) };

        var failure = writer.WriteNow(shot, new byte[4096]);

        Assert.Equal(WriteFault.Full, WriteFaults.Of(Assert.IsAssignableFrom<IOException>(failure)));
        Assert.Equal("older picture", File.ReadAllText(shot));
        Assert.Equal(["shot.png"], Directory.GetFiles(dir).Select(Path.GetFileName));
        writer.Streams = file => file;
        Assert.Null(writer.WriteNow(shot, "new"u8));
        Assert.Equal("new", File.ReadAllText(shot));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Quitting_on_a_disk_that_stays_full_names_each_file_given_up_once()
    {
        var dir = Scratch();
        string journal = Path.Combine(dir, "sales.csv"), prefs = Path.Combine(dir, "prefs.json");
        var log = new LogOutput { EchoToConsole = false };
        var writer = new FileWriter(log) { Streams = file => new FullDiskStream(0, file) };
        for (int i = 0; i < 20; i++)
        {
            writer.Write(prefs, Encoding.ASCII.GetBytes($"{{\"cash\": {i}}}"));
            writer.Append(journal, Encoding.ASCII.GetBytes($"line {i}\n"));
        }

        writer.Dispose();

        var quit = Assert.Single(log.Errors, e => e.StartsWith("Quitting before"));
        Assert.Equal([prefs, journal], quit[(quit.IndexOf(':') + 2)..].Split(", ").Order());
        Directory.Delete(dir, true);
    }

    private static readonly string Padding = new('x', 200_000);

    private static byte[] Content(int seq) => Encoding.ASCII.GetBytes($"{seq}|{Padding}|end");

    /// <returns>The sequence number; -1 when there is no file yet, -2 when it is not whole.</returns>
    private static int Read(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (FileNotFoundException) { return -1; }
        var parts = text.Split('|');
        // "5|padding|end" gives 5; an empty file or a cut in the padding or end mark gives -2.
        return parts.Length == 3 && parts[1] == Padding && parts[2] == "end" ? int.Parse(parts[0]) : -2;
    }

    private static string Scratch()
    {
        var dir = Path.Combine(Path.GetTempPath(), "writer-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
