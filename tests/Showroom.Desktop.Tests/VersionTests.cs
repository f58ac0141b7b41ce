/*
 * Runs the program once with --version and once headless for three frames, and checks that what it
 * prints and what it logs first both carry the ProgramVersion.Line that the test process sees.
 */
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

public sealed class VersionTests
{
    [Fact]
    public void Version_prints_the_number_and_commit_and_touches_no_files()
    {
        // Only a name, not created here: the folder can exist at the end only if the program made
        // it.
        var dir = Path.Combine(Path.GetTempPath(), "showroom-version-test-" + Guid.NewGuid().ToString("N"));
        var run = DesktopProgram.RunWithEnvironment("SHOWROOM_DATA_DIR", dir, "--version");
        Assert.Equal(0, run.ExitCode);
        // Built from a git checkout, the commit is known.
        Assert.Matches(@"^Showroom \d+\.\d+\.\d+ \(commit [0-9a-f]{7}\)$", run.Output.TrimEnd('\r', '\n'));
        Assert.Equal(ProgramVersion.Line, run.Output.Trim());
        Assert.False(Directory.Exists(dir));
    }

    [Fact]
    public void The_log_starts_with_the_version()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            Assert.Equal(0, DesktopProgram.Run("--headless", "--frames", "3", "--data-dir", dir).ExitCode);
            var first = File.ReadLines(Path.Combine(dir, "logs", "showroom.log")).First();
            // Only the end is compared, as other text stands before the version in a log line.
            Assert.EndsWith(" " + ProgramVersion.Line, first);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
