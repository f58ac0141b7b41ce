using Showroom.Game;
using Showroom.Platform;
using Xunit.Abstractions;

namespace Showroom.Desktop.Tests;

/// <summary>The volumes stepped down on the settings screen, heard as they change: master scales everything, music the music, effects the clicks.</summary>
[Collection(SoundCollection.Name)]
public sealed class VolumeSoundTests(ITestOutputHelper output)
{
    [SoundFact]
    public void Master_music_and_effects_volumes_scale_what_is_heard_live_and_are_stored()
    {
        var settingsButton = SceneLayout.Centre(MainMenuScene.Name, "Settings");
        int soundPage = Array.FindIndex(SettingsChoices.Pages, p => p.name == "Sound");
        var step = new Dictionary<string, System.Numerics.Vector2>();
        foreach (var (row, button) in new[] { ("MasterVolume", "Previous"), ("MusicVolume", "Previous"), ("EffectsVolume", "Previous"), ("Pages", "Page Sound"), ("MusicVolume", "Next") })
            step[row + button] = SceneLayout.Centre(MainMenuScene.Name, () =>
            {
                var menu = World.Find("SettingsCanvas")!.GetComponentInChildren<SettingsMenu>(includeInactive: true)!;
                menu.gameObject.SetActive(true);
                menu.ShowPage(soundPage);
                return World.Find(row)!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == button).gameObject;
            });
        using var ear = Listening.Start(
            [("prefs.json", "{\"Language\": 1}"),
             ("settings.json", "{\"networkCheckAddress\": \"127.0.0.1:1\", \"masterVolume\": 1, \"musicVolume\": 1, \"effectsVolume\": 1}")],
            "--scene", MainMenuScene.Name);
        var (game, screen) = (ear.Game, ear.Screen);
        game.WaitForScene(MainMenuScene.Name);
        screen.FocusGameWindow();
        Thread.Sleep(1500);
        var marks = new List<double> { Clock.Now };
        screen.Click(settingsButton.X, settingsButton.Y);
        Thread.Sleep(400);
        screen.Click(step["PagesPage Sound"].X, step["PagesPage Sound"].Y);
        void Press(string control, int times)
        {
            Thread.Sleep(600);
            marks.Add(Clock.Now);
            for (int i = 0; i < times; i++) screen.Click(step[control].X, step[control].Y);
            Thread.Sleep(900);
            marks.Add(Clock.Now);
        }
        Press("MasterVolumePrevious", 5);
        Press("MusicVolumePrevious", 5);
        Press("EffectsVolumePrevious", 5);
        // Music up again, to hear the clicks under both master and effects.
        Press("MusicVolumeNext", 2);
        Thread.Sleep(600);
        marks.Add(Clock.Now);
        var stored = File.ReadAllText(Path.Combine(ear.Dir, "settings.json"));
        var heard = ear.Stop("volumes");

        // Phases: 0 all at 1 (the Settings and page presses), then master 0.5, then music 0.5 as well, then effects 0.5 as well.
        var loop = SoundSynth.MusicLoop();
        var head = new AudioClip("music head", loop.frequency, loop.Samples[..(loop.frequency * 2)].ToArray());
        // Each window against the loop's latest start before it.
        var starts = heard.Find(head, 0.7).Select(o => o.time).ToList();
        double Music(double from, double to) => heard.LoopGain(loop, starts.Last(t => t < from), from, to);
        double[] music = [.. Enumerable.Range(0, 4).Select(p => Music(marks[2 * p] + (p == 0 ? 0 : 0.3), marks[2 * p + 1] - 0.1))];
        // Under master and effects the click is a quarter as loud over louder music, so it is a
        // poorer likeness of the clip in the mix: it is looked for with a lower bar (its gain, the
        // correlation's share, does not depend on the music).
        var clicks = heard.Find(SoundSynth.Click());
        var faintClicks = heard.Find(SoundSynth.Click(), 0.35);
        static double ClickGain(List<Recording.Occurrence> found, double from, double to) => found.Where(c => c.time > from && c.time < to).Select(c => c.gain).DefaultIfEmpty(double.NaN).Max();
        double clickAtFull = ClickGain(clicks, marks[0] - 0.2, marks[1]);
        double clickUnderMaster = ClickGain(clicks, marks[3], marks[4] + 0.3);
        double clickUnderBoth = ClickGain(faintClicks, marks[7], marks[8] + 0.3);
        var report = $"music gain by phase {string.Join(", ", music.Select(m => m.ToString("F3")))}; click gain {clickAtFull:F3}, under master {clickUnderMaster:F3}, under master and effects {clickUnderBoth:F3}";
        output.WriteLine(report);
        output.WriteLine($"music loop heard from {string.Join(", ", starts.Select(t => (t - heard.Start).ToString("F3")))} s");

        Assert.True(music[0] > 0.05, report);
        AssertNear(0.5, music[1] / music[0], report);
        AssertNear(0.25, music[2] / music[0], report);
        AssertNear(0.25, music[3] / music[0], report);
        AssertNear(0.5, clickUnderMaster / clickAtFull, report);
        AssertNear(0.25, clickUnderBoth / clickAtFull, report);
        // The loop goes round without a gap: each start comes one loop after the one before.
        Assert.True(starts.Count >= 2, report);
        for (int i = 1; i < starts.Count; i++)
            Assert.True(Math.Abs(starts[i] - starts[i - 1] - loop.length) < 0.003, $"the loop came round after {starts[i] - starts[i - 1]:F3} s, not {loop.length:F3} s");
        foreach (var (key, value) in new[] { ("masterVolume", 0.5), ("musicVolume", 0.7), ("effectsVolume", 0.5) })
            Assert.Contains($"\"{key}\": {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}", stored);
    }

    private static void AssertNear(double expected, double actual, string report) =>
        Assert.True(Math.Abs(actual - expected) < expected * 0.15, $"{actual:F3} where {expected:F3} was expected: {report}");
}
