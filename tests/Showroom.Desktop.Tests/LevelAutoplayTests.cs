using System.Globalization;
using System.Resources;
using System.Text.RegularExpressions;
using Showroom.Game;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The level-mode play-through of the real program, from fresh data folders: it opens every level,
/// its books balance, and it never stalls in a level. SHOWROOM_LEVEL_SOAK=N plays N seeds for
/// 300000 frames each, replays after the last level included (one seed for a shorter run by default).
/// </summary>
public sealed class LevelAutoplayTests
{
    /// <summary>No level of the table takes the play-through this long; a level that does has stalled.</summary>
    private const int StallSeconds = 600;

    private static int SoakSeeds => int.TryParse(Environment.GetEnvironmentVariable("SHOWROOM_LEVEL_SOAK"), out var n) && n > 0 ? n : 0;

    private static readonly Regex Summary = new(@"^autoplay sales=(\d+) refusals=(\d+) spent=(\d+) credited=(\d+) refunded=(\d+) granted=(\d+) cash=(-?\d+) levels=(\d+) unlocklevel=(\d+)$");
    private static readonly Regex Completed = new(@"autoplay: level (\d+) complete after (\d+) s");

    private sealed record Played(int Spent, int Credited, int Refunded, int Granted, int Cash, int Levels, int UnlockLevel, string Prefs);

    /// <summary>Plays from a fresh folder and checks what every run must show: a clean exit, balanced books, and no level played longer than <see cref="StallSeconds"/>.</summary>
    private static Played Play(int seed, int frames)
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var run = DesktopProgram.Run("--headless", "--autoplay", "--seed", seed.ToString(), "--scene", "Levels Gameplay", "--frames", frames.ToString(), "--data-dir", dir);
            Assert.True(run.ExitCode == 0, $"seed {seed}: exit code {run.ExitCode}\n{run.Errors}");
            Assert.DoesNotContain("ERROR", run.Errors);
            var summary = run.Output.TrimEnd().Split('\n')[^1];
            var m = Summary.Match(summary);
            Assert.True(m.Success, summary);
            int Field(int i) => int.Parse(m.Groups[i].Value);
            var played = new Played(Field(3), Field(4), Field(5), Field(6), Field(7), Field(8), Field(9), File.ReadAllText(Path.Combine(dir, "prefs.json")));
            Assert.Equal(LevelsGameplay.StartingGrant + played.Credited + played.Refunded + played.Granted - played.Spent, played.Cash);

            var log = File.ReadAllText(Path.Combine(dir, "logs", "showroom.log"));
            var levels = Completed.Matches(log).Select(c => (level: int.Parse(c.Groups[1].Value), seconds: int.Parse(c.Groups[2].Value))).ToList();
            Assert.Equal(played.Levels, levels.Count);
            var slowest = levels.MaxBy(l => l.seconds);
            Assert.True(slowest.seconds <= StallSeconds, $"seed {seed}: level {slowest.level} took {slowest.seconds} s\n{summary}");
            // The level still being played when the run ended: the game time left after the completed ones (a few seconds each go to the panel and the reload).
            float left = frames / 60f - levels.Sum(l => l.seconds) - 5f * levels.Count;
            Assert.True(left <= StallSeconds, $"seed {seed}: the last level was played for about {left:0} s without completing\n{summary}");
            return played;
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Autoplay_opens_every_level_on_the_starting_grant_alone_and_its_cash_adds_up()
    {
        // About 28 minutes of game time; the play-through reaches the last level in under 25.
        var played = Play(seed: 3, frames: 100_000);
        Assert.Equal(15, played.UnlockLevel);
        Assert.True(played.Levels >= 15, played.ToString());
        Assert.Contains("\"Mode\": 1", played.Prefs);
        Assert.Contains("\"UnlockLevel\": 15", played.Prefs);
        Assert.Contains("\"UnsoldStock\": 0", played.Prefs);
    }

    /// <summary>Seed 10 once sold 6 of the 8 cars of "Sell 8 cars" and then waited for good.</summary>
    [Fact]
    public void Long_seeded_runs_keep_completing_levels_and_never_stall()
    {
        var seeds = SoakSeeds == 0 ? [10] : Enumerable.Range(1, SoakSeeds).ToArray();
        int frames = SoakSeeds == 0 ? 100_000 : 300_000;
        var results = new Played[seeds.Length];
        Parallel.For(0, seeds.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            i => results[i] = Play(seeds[i], frames));
        Assert.All(results, r => Assert.Equal(15, r.UnlockLevel));
        if (SoakSeeds > 0) Assert.All(results, r => Assert.True(r.Levels > 15, $"no replays after the last level: {r}"));
        Console.WriteLine($"level soak: seeds={seeds.Length} frames={frames} levels={string.Join(",", results.Select(r => r.Levels))}");
    }

    /// <summary>
    /// The same seeded play-through in each language: the task bar's log lines carry the words
    /// shown, in that language, and every other line (the level's start and end, the summary) is
    /// the English run's, word for word.
    /// </summary>
    [Fact]
    public void The_task_bar_logs_the_words_shown_in_each_language_and_every_other_line_stays_the_English_one()
    {
        var codes = Languages.Codes.ToArray();
        var logs = codes.Select(PlayIn).ToArray();
        var texts = new ResourceManager(typeof(LevelTexts));
        string[] steps = ["GuidedRamp", "GoToPriceboard", "EnterCarPrice", "Complete"];
        var english = logs[0];
        Assert.Contains(english.others, l => Completed.IsMatch(l));
        Assert.Matches(Summary, english.others[^1]);
        for (int i = 0; i < codes.Length; i++)
        {
            var shown = steps.Select(k => texts.GetString(k, CultureInfo.GetCultureInfo(codes[i]))!).ToArray();
            if (i > 0) Assert.All(steps, (k, j) => Assert.NotEqual(texts.GetString(k, CultureInfo.InvariantCulture), shown[j]));
            Assert.Equal(shown, logs[i].tasks.Take(steps.Length));
            Assert.Equal(english.others, logs[i].others);
        }
    }

    /// <summary>A short seeded level play-through in <paramref name="language"/>: its task lines, and every other line without its time.</summary>
    private static (string[] tasks, string[] others) PlayIn(string language)
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            File.WriteAllText(Path.Combine(dir, "settings.json"), $"{{\"language\": \"{language}\"}}");
            var run = DesktopProgram.Run("--headless", "--autoplay", "--seed", "3", "--scene", "Levels Gameplay", "--frames", "3000", "--data-dir", dir);
            Assert.True(run.ExitCode == 0, $"{language}: exit code {run.ExitCode}\n{run.Errors}");
            var lines = File.ReadAllLines(Path.Combine(dir, "logs", "showroom.log")).Select(l => l[(l.IndexOf(' ') + 1)..]).ToArray();
            const string task = "Task: ";
            return (lines.Where(l => l.StartsWith(task, StringComparison.Ordinal)).Select(l => l[task.Length..]).ToArray(),
                lines.Where(l => !l.StartsWith(task, StringComparison.Ordinal)).ToArray());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
