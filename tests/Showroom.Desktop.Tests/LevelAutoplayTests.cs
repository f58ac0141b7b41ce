using System.Text.RegularExpressions;
using Showroom.Game;

namespace Showroom.Desktop.Tests;

/// <summary>The level-mode play-through of the real program, from a fresh data folder.</summary>
public sealed class LevelAutoplayTests
{
    [Fact]
    public void Autoplay_opens_every_level_on_the_starting_grant_alone_and_its_cash_adds_up()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            // About 28 minutes of game time; the play-through reaches the last level in under 25.
            var run = DesktopProgram.Run("--headless", "--autoplay", "--seed", "3", "--scene", "Levels Gameplay", "--frames", "100000", "--data-dir", dir);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.DoesNotContain("ERROR", run.Errors);
            var summary = run.Output.TrimEnd().Split('\n')[^1];
            var m = Regex.Match(summary, @"^autoplay sales=(\d+) refusals=(\d+) spent=(\d+) credited=(\d+) refunded=(\d+) granted=(\d+) cash=(-?\d+) levels=(\d+) unlocklevel=(\d+)$");
            Assert.True(m.Success, summary);
            int Field(int i) => int.Parse(m.Groups[i].Value);
            Assert.Equal(15, Field(9));
            Assert.True(Field(8) >= 15, summary);
            Assert.Equal(LevelsGameplay.StartingGrant + Field(4) + Field(5) + Field(6) - Field(3), Field(7));
            var prefs = File.ReadAllText(Path.Combine(dir, "prefs.json"));
            Assert.Contains("\"Mode\": 1", prefs);
            Assert.Contains("\"UnlockLevel\": 15", prefs);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
