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

    public static TheoryData<string> LanguageCodes => new(Languages.Codes);

    /// <summary>
    /// The guided level played in each language: its task bar's log lines carry the words shown, in
    /// that language, while the lines scripts read (the level's start and end, the summary) stay English.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void The_task_bar_logs_the_words_shown_in_each_language_and_the_other_lines_stay_English(string language)
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            File.WriteAllText(Path.Combine(dir, "settings.json"), $"{{\"language\": \"{language}\"}}");
            var run = DesktopProgram.Run("--headless", "--autoplay", "--seed", "3", "--scene", "Levels Gameplay", "--frames", "1500", "--data-dir", dir);
            Assert.True(run.ExitCode == 0, $"{language}: exit code {run.ExitCode}\n{run.Errors}");
            Assert.Matches(Summary, run.Output.TrimEnd().Split('\n')[^1]);

            var log = File.ReadAllLines(Path.Combine(dir, "logs", "showroom.log"));
            var tasks = log.Select(l => l.IndexOf(" Task: ", StringComparison.Ordinal) is var at and >= 0 ? l[(at + 7)..] : null).OfType<string>().Take(4);
            var texts = new ResourceManager(typeof(LevelTexts));
            string[] keys = ["GuidedRamp", "GoToPriceboard", "EnterCarPrice", "Complete"];
            var shown = keys.Select(k => texts.GetString(k, CultureInfo.GetCultureInfo(language))!).ToArray();
            if (language != Languages.English)
                Assert.All(keys, (k, i) => Assert.NotEqual(texts.GetString(k, CultureInfo.InvariantCulture), shown[i]));
            Assert.Equal(shown, tasks);
            Assert.Contains(log, l => l.EndsWith(" Level no is in 0", StringComparison.Ordinal));
            Assert.Contains(log, l => Completed.IsMatch(l) && l.Contains("autoplay: level 0 complete after", StringComparison.Ordinal));
            Assert.Contains(log, l => l.EndsWith(" Level no is in 1", StringComparison.Ordinal));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
