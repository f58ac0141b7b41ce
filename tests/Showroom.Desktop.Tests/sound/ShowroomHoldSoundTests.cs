/*
 * Drives the free showroom through pause, sound switch and Books, and judges each state by how
 * loud the recording was in its stretch of time. Every step is followed by a named window noted on
 * the clock, and nothing is measured until the program has been stopped and the whole recording is
 * back. The windows are then compared with the one taken during plain play, and screenshots of the
 * menu's sound row are compared with each other.
 */
using Showroom.Game;
using Showroom.Platform;
using Xunit.Abstractions;

namespace Showroom.Desktop.Tests;

/// <summary>The free showroom heard while the player pauses, switches the sound in the pause menu and opens the Books.</summary>
[Collection(SoundCollection.Name)]
public sealed class ShowroomHoldSoundTests(ITestOutputHelper output)
{
    [SoundFact]
    public void The_pause_and_the_books_hold_the_music_and_the_pause_menus_switch_silences_it_and_shows_what_it_stored()
    {
        var soundRow = SceneLayout.Centre(ShowRoomTestScene.Name, () =>
        {
            World.Find("PauseMenu")!.GetComponentInChildren<PauseMenu>(includeInactive: true)!.gameObject.SetActive(true);
            return World.Find("SoundIsOn")!;
        });
        using var ear = Listening.Start([("prefs.json", "{\"cash\": 1000, \"firstrun\": 1, \"adspurchased\": 1}")], "--scene", ShowRoomTestScene.Name);
        var (game, screen) = (ear.Game, ear.Screen);
        game.WaitFor("1000Cash");
        screen.FocusGameWindow();
        var marks = new List<(string what, double from, double to)>();
        void Listen(string what, int ms = 1500)
        {
            // The half second lets the change settle outside the window, so only the 1500 ms after
            // it count towards the level.
            Thread.Sleep(500);
            double from = Clock.Now;
            Thread.Sleep(ms);
            marks.Add((what, from, Clock.Now));
        }
        // The pointer off the menu, so that no control is drawn lit under it.
        string Shot(string what)
        {
            screen.Tool("mousemove", "5", "5");
            Thread.Sleep(400);
            var png = game.Shot(screen, what);
            DesktopProgram.KeepPicture("pause-menu-" + what.Replace(' ', '-'), png);
            return png;
        }
        Thread.Sleep(1500);
        Listen("playing");
        // Taken before the key goes out, so the click's time can be checked against it.
        double pausing = Clock.Now;
        screen.Tap("Escape");
        Listen("paused");
        var on = ControlPixels.Row(Shot("sound on"), soundRow);
        screen.Click(soundRow.X, soundRow.Y);
        // Waiting until the switch is reported as stored keeps the next picture from catching the
        // old state.
        game.WaitFor("Preference \"sound\" = 0");
        var off = ControlPixels.Row(Shot("sound off"), soundRow);
        screen.Tap("Escape");
        Listen("resumed with the sound off");
        screen.Tap("Escape");
        screen.Click(soundRow.X, soundRow.Y);
        game.WaitFor("Preference \"sound\" = 1");
        var onAgain = ControlPixels.Row(Shot("sound on again"), soundRow);
        screen.Tap("Escape");
        Listen("resumed with the sound on");
        screen.Tap("j");
        Listen("in the Books");
        screen.Tap("Escape");
        Listen("back from the Books");
        var heard = ear.Stop("showroom-hold");

        // ToDictionary throws on a repeated key, so each Listen needs a name of its own.
        var levels = marks.ToDictionary(m => m.what, m => heard.Rms(m.from, m.to));
        var report = string.Join(", ", levels.Select(l => $"{l.Key} {l.Value:F4}"));
        output.WriteLine(report);
        double music = levels["playing"];
        // The later limits are shares of this level, so it must be clearly audible first: at 0.02,
        // a held window must stay under 0.001 and a resumed one above 0.01.
        Assert.True(music > 0.005, report);
        foreach (var held in new[] { "paused", "resumed with the sound off", "in the Books" })
            Assert.True(levels[held] < music * 0.05, $"{held}: {report}");
        foreach (var back in new[] { "resumed with the sound on", "back from the Books" })
            Assert.True(levels[back] > music * 0.5, $"{back}: {report}");
        // The press that pauses clicks as it pauses, though the hold takes what played before it.
        var clicks = heard.Find(SoundSynth.Click());
        Assert.True(clicks.Any(c => c.time > pausing - 0.2 && c.time < pausing + 0.9),
            $"no click at the pause, clicks at {string.Join(", ", clicks.Select(c => (c.time - pausing).ToString("F2")))} s from it");
        Assert.NotEqual(on, off);
        Assert.Equal(on, onAgain);
    }
}
