namespace Showroom.Desktop.Tests;

/// <summary>The built program run without a window, and refusing command lines it cannot run with.</summary>
public sealed class ProgramRunTests
{
    [Fact]
    public void Headless_run_steps_the_frames_and_exits_cleanly()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var run = DesktopProgram.Run("--headless", "--frames", "300", "--data-dir", dir, "--seed", "7");
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.DoesNotContain("ERROR", run.Errors);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--bogus")]
    [InlineData("--scene", "No Such Scene", "--headless", "--frames", "1")]
    public void Bad_command_line_exits_with_code_2_and_says_why(params string[] args)
    {
        var run = DesktopProgram.Run(args);
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("showroom: ", run.Errors);
        Assert.Contains("usage:", run.Errors);
    }

    [Fact]
    public void The_program_knows_only_the_games_scenes()
    {
        var run = DesktopProgram.Run("--scene", "Demo World", "--headless", "--frames", "1");
        Assert.Equal(2, run.ExitCode);
        var known = run.Errors.Split("(known: ")[1].Split(')')[0].Split(", ");
        Assert.Equal(Showroom.Game.GameScenes.Registry().Names.Order(StringComparer.Ordinal), known);
    }
}
