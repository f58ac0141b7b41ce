/*
 * Drives LogOutput through its two outlets, the bounded list of lines in memory and the log file,
 * with the console echo off. The tests write lines, open a folder or a stream as the target, and
 * then compare what memory and file hold. EndFrame marks the frame borders that repeat folding
 * depends on, and Dispose writes out whatever is still pending, so the file is read in full only
 * after it.
 */
namespace Showroom.Platform.Tests;

public class LogOutputTests
{
    [Fact]
    public void An_early_error_stays_visible_and_counted_after_the_kept_lines_have_rolled_over()
    {
        var log = new LogOutput { EchoToConsole = false };
        log.Write(LogLevel.Error, "early fault");
        // Three times the kept amount pushes the early error out of Lines for certain; Errors and
        // ErrorCount have to hold it on their own.
        for (int i = 0; i < 3 * log.MaxKept; i++) log.Write(LogLevel.Normal, "RayCast");
        log.Write(LogLevel.Error, "late fault");

        Assert.DoesNotContain(log.Lines, l => l.Text == "early fault");
        Assert.Equal(["early fault", "late fault"], log.Errors);
        Assert.Equal(2, log.ErrorCount);
    }

    [Fact]
    public void The_log_file_holds_every_line_with_control_characters_escaped_and_the_previous_run_is_kept()
    {
        var dir = Path.Combine(Path.GetTempPath(), "log-" + Guid.NewGuid().ToString("N"));
        // Both runs use one folder, so the second OpenFile finds the first run's log and has to
        // move it to showroom.1.log.
        foreach (var run in new[] { "first", "second" })
        {
            using var log = new LogOutput { EchoToConsole = false };
            log.OpenFile(dir);
            log.Write(LogLevel.Normal, run + " run");
            log.Write(LogLevel.Error, "bad name \u001b[2J\u0007 in a file");
            // Written through at once: a crash right now would lose neither line.
            using var reader = new StreamReader(new FileStream(Path.Combine(dir, "logs", "showroom.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            var written = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Two lines in the second run as well: the file starts afresh and is not appended to.
            Assert.Equal(2, written.Length);
            Assert.Matches(@"^\d\d\D\d\d\D\d\d\.\d\d\d " + run + " run$", written[0].TrimEnd('\r'));
        }

        var current = File.ReadAllLines(Path.Combine(dir, "logs", "showroom.log"));
        var previous = File.ReadAllLines(Path.Combine(dir, "logs", "showroom.1.log"));
        Assert.EndsWith("second run", current[0]);
        // Escape and bell each become a backslash, an x and two lower-case hex digits, so the text
        // cannot act on a terminal that shows the file.
        Assert.EndsWith("ERROR bad name \\x1b[2J\\x07 in a file", current[1]);
        Assert.EndsWith("first run", previous[0]);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_disk_that_stays_full_loses_log_lines_but_never_throws_at_quit()
    {
        var log = new LogOutput { EchoToConsole = false };
        var disk = new FullDiskStream(room: 100);
        log.OpenFile("showroom.log", disk);
        // A line takes at least 20 characters with its time stamp, so 50 lines need about ten
        // times the 100 bytes there is room for.
        for (int i = 0; i < 50; i++) log.Write(LogLevel.Normal, "line " + i);

        log.Dispose();

        // Memory keeps all 50 lines although the stream took only its first 100 bytes.
        Assert.Equal(50, log.Lines.Count);
        Assert.Equal(100, disk.Written.Length);
    }

    [Fact]
    public void A_line_repeated_on_the_following_frames_is_written_once_and_then_with_its_count()
    {
        var dir = Path.Combine(Path.GetTempPath(), "log-" + Guid.NewGuid().ToString("N"));
        var log = new LogOutput { EchoToConsole = false };
        log.OpenFile(dir);
        log.Write(LogLevel.Normal, "Preference \"cash\" = 200");
        for (int frame = 0; frame < 5400; frame++)
        {
            log.Write(LogLevel.Normal, "RayCast");
            // A trigger's stay comes with the 50 Hz physics step: one frame in six has none.
            if (frame % 6 != 5) log.Write(LogLevel.Normal, "statement 2 Player");
            log.EndFrame();
        }
        // The stay line was last written in frame 5398 and RayCast in frame 5399. A streak
        // outlives one frame without its line and ends at the second, so the first of these two
        // calls closes the stay line and the next one RayCast, which gives the order of the count
        // lines below.
        log.EndFrame();
        log.EndFrame();
        // Twice in one frame (two handlers of one event) is not a repeat.
        log.Write(LogLevel.Normal, "Remind Button pressed");
        log.Write(LogLevel.Normal, "Remind Button pressed");
        log.EndFrame();
        log.EndFrame();
        // Its earlier streak is closed, so this is written out as a new line, and with no repeat
        // after it no count line follows.
        log.Write(LogLevel.Normal, "RayCast");
        log.Write(LogLevel.Error, "stuck");
        log.EndFrame();
        log.Write(LogLevel.Error, "stuck");
        // Closes the streak of "stuck" that is still open, which writes its count line.
        log.Dispose();

        // Drops the 12 characters of the time and the space after it.
        var written = File.ReadAllLines(Path.Combine(dir, "logs", "showroom.log")).Select(l => l[13..]);
        Assert.Equal(
        [
            "Preference \"cash\" = 200", "RayCast", "statement 2 Player",
            "statement 2 Player (repeated 4500 times)", "RayCast (repeated 5400 times)",
            "Remind Button pressed", "Remind Button pressed", "RayCast", "ERROR stuck", "ERROR stuck (repeated 2 times)",
        ], written);
        // Folding affects the file only: memory has every write, and 5400 frames less one in six
        // leave 4500 stay lines. The counts in the file include the first, written occurrence.
        Assert.Equal(1 + 5400 + 4500 + 2 + 1 + 2, log.Lines.Count);
        Assert.Equal(2, log.ErrorCount);
        Directory.Delete(dir, true);
    }
}
