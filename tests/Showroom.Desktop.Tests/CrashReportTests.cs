/*
 * Tests crash reporting at two levels. The first test runs the built program three times on one
 * data folder: a forced crash, a start that must mention the report, and a start that must say
 * nothing. The second calls CrashReport.Compose directly with a made-up exception, log and time,
 * to check the text where a real run would be hard to control.
 */
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

public sealed class CrashReportTests
{
    [Fact]
    public void A_crash_leaves_a_report_and_the_next_start_alone_points_to_it()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            // The variable makes the program throw after 40 frames, well before the 100 at which
            // the run would end by itself.
            var crashed = DesktopProgram.RunWithEnvironment(GameSession.CrashTestVariable, "40", "--headless", "--frames", "100", "--data-dir", dir);
            Assert.Equal(CrashReport.ExitCode, crashed.ExitCode);
            var report = Assert.Single(Directory.GetFiles(Path.Combine(dir, "logs"), "crash-*.txt"));
            Assert.Matches(@"^crash-\d{8}-\d{6}\.txt$", Path.GetFileName(report));
            Assert.Contains("the report is " + report, crashed.Errors);

            var lines = File.ReadAllLines(report);
            Assert.Equal(ProgramVersion.Line, lines[0]);
            Assert.Contains(lines, l => l.StartsWith("System: ", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("System.InvalidOperationException: crash test after 40 frames", StringComparison.Ordinal));
            // Skips to the "Last ..." heading and drops it, leaving the log. The version line
            // heads the report and is also the first line logged, so finding it here relies on the
            // run logging no more lines than the report keeps.
            var logPart = lines.SkipWhile(l => !l.StartsWith("Last ", StringComparison.Ordinal)).Skip(1).ToList();
            Assert.Equal(ProgramVersion.Line, logPart[0]);
            Assert.Contains("Scene \"Splash\" loaded", logPart);

            // Run sets no crash variable, so this start ends normally. It must use the same data
            // folder, where the report lies.
            var next = DesktopProgram.Run("--headless", "--frames", "5", "--data-dir", dir);
            Assert.Equal(0, next.ExitCode);
            Assert.Equal("The last run stopped on an unexpected error; its report is " + report, next.Output.Trim());
            // The notice has been given once, so a further start prints nothing at all.
            var after = DesktopProgram.Run("--headless", "--frames", "5", "--data-dir", dir);
            Assert.Equal("", after.Output.Trim());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_report_keeps_the_last_200_log_lines_and_writes_the_home_folder_as_a_tilde()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Every seventh line is an error, so the comparison below also covers how a line of either
        // level is written.
        var log = Enumerable.Range(0, 300).Select(i => new LogLine(i % 7 == 0 ? LogLevel.Error : LogLevel.Normal, $"line {i}")).ToList();
        var report = CrashReport.Compose(new IOException($"cannot read {home}/somewhere/file"), log, new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        var lines = report.Split(Environment.NewLine);
        Assert.Contains("System.IO.IOException: cannot read ~/somewhere/file", lines);
        Assert.DoesNotContain(home + "/", report);
        Assert.Contains("Time: 2027-01-02 03:04:05 UTC", lines);
        // Empty lines are dropped, since splitting at line ends leaves an empty last entry when
        // the text ends with one.
        var kept = lines.SkipWhile(l => l != "Last 200 log lines:").Skip(1).Where(l => l.Length > 0).ToList();
        Assert.Equal(log.Skip(100).Select(l => l.ToString()), kept);
    }
}
