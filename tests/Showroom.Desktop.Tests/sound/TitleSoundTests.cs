/*
 * Plays the title scene into a recorded sink, presses Settings and then the two sound controls,
 * and checks the recording afterwards. Clock readings taken between the presses mark three windows
 * of 1.5 s: music, switched off, on again. The levels and clicks are worked out only once the
 * recording has been stopped.
 */
using Showroom.Game;
using Xunit.Abstractions;

namespace Showroom.Desktop.Tests;

/// <summary>The title screen heard from a null sink while a player presses its controls.</summary>
[Collection(SoundCollection.Name)]
public sealed class TitleSoundTests(ITestOutputHelper output)
{
    [SoundFact]
    public void A_press_clicks_and_the_sound_switch_silences_the_music_until_it_is_switched_back_on()
    {
        var settings = SceneLayout.Centre(MainMenuScene.Name, "Settings");
        var off = SceneLayout.Centre(MainMenuScene.Name, "Sound_OFF");
        var on = SceneLayout.Centre(MainMenuScene.Name, "Sound_On");
        using var ear = Listening.Start([("prefs.json", "{\"Language\": 1}"), ("settings.json", "{\"networkCheckAddress\": \"127.0.0.1:1\"}")],
            "--scene", MainMenuScene.Name);
        var (game, screen) = (ear.Game, ear.Screen);
        game.WaitForScene(MainMenuScene.Name);
        screen.FocusGameWindow();
        Thread.Sleep(2500);
        // Each reading is followed by a 1500 ms sleep without input, which is why the measured
        // windows run exactly 1.5 s from it.
        double playing = Clock.Now;
        Thread.Sleep(1500);
        screen.Click(settings.X, settings.Y);
        // Read after the click call returns, so the sound may come earlier than this; the last
        // assertion therefore accepts from 0.6 s before to 0.5 s after.
        double pressed = Clock.Now;
        Thread.Sleep(1000);
        screen.Tap("Escape");
        Thread.Sleep(800);
        screen.Click(off.X, off.Y);
        Thread.Sleep(1000);
        double silent = Clock.Now;
        Thread.Sleep(1500);
        screen.Click(on.X, on.Y);
        Thread.Sleep(1000);
        double back = Clock.Now;
        Thread.Sleep(1500);
        var heard = ear.Stop("title");

        double music = heard.Rms(playing, playing + 1.5), switchedOff = heard.Rms(silent, silent + 1.5), onAgain = heard.Rms(back, back + 1.5);
        var clicks = heard.Find(SoundSynth.Click());
        var report = $"music {music:F4}, switched off {switchedOff:F4}, on again {onAgain:F4}; clicks at {string.Join(", ", clicks.Select(c => $"{c.time - pressed:F2}s ({c.score:F2}, x{c.gain:F2})"))} from the press";
        output.WriteLine(report);
        Assert.True(music > 0.01, report);
        // An absolute limit: with music above 0.01, it means less than a twentieth of the playing
        // level.
        Assert.True(switchedOff < 0.0005, report);
        Assert.True(onAgain > music * 0.5, report);
        Assert.Contains(clicks, c => c.time > pressed - 0.6 && c.time < pressed + 0.5);
    }
}
