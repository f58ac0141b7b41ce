/*
 * Checks that the log keeps a bounded window of recent lines but holds its errors apart from it,
 * and that each line reaches the file as soon as it is written. Both tests drive a LogOutput
 * directly, with the console echo off and no engine running. The file test opens the same folder
 * twice, because only a second opening shows the earlier run moved to showroom.1.log.
 */
namespace Showroom.Platform.Tests;

public class LogOutputTests
{
    [Fact]
    public void An_early_error_stays_visible_and_counted_after_the_kept_lines_have_rolled_over()
    {
        var log = new LogOutput { EchoToConsole = false };
        log.Write(LogLevel.Error, "early fault");
        // Three times MaxKept lines push the first error out of Lines whatever the limit is, so
        // Errors cannot be a mere filter over Lines.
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
        foreach (var run in new[] { "first", "second" })
        {
            // Disposed at the end of each pass, so the first run's file is closed before the
            // second run moves it aside.
            using var log = new LogOutput { EchoToConsole = false };
            log.OpenFile(dir);
            log.Write(LogLevel.Normal, run + " run");
            log.Write(LogLevel.Error, "bad name \u001b[2J\u0007 in a file");
            // Written through at once: a crash right now would lose neither line.
            using var reader = new StreamReader(new FileStream(Path.Combine(dir, "logs", "showroom.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            var written = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, written.Length);
            Assert.Matches(@"^\d\d\D\d\d\D\d\d\.\d\d\d " + run + " run$", written[0].TrimEnd('\r'));
        }

        var current = File.ReadAllLines(Path.Combine(dir, "logs", "showroom.log"));
        var previous = File.ReadAllLines(Path.Combine(dir, "logs", "showroom.1.log"));
        Assert.EndsWith("second run", current[0]);
        Assert.EndsWith("ERROR bad name \\x1b[2J\\x07 in a file", current[1]);
        Assert.EndsWith("first run", previous[0]);
        Directory.Delete(dir, true);
    }
}
