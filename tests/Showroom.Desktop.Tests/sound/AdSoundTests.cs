/*
 * Drives the program on a virtual screen from the main menu through mode selection and an ad to
 * the game menu, while its sound is recorded. On the way the test notes clock times around each
 * stretch it will measure; the levels are worked out once ear.Stop has returned the recording, and
 * compared mainly as ratios to the music's own level. The sleep after a noted time keeps the next
 * input out of that stretch, so a sleep and the stretch it covers must be changed together.
 */
using System.Net;
using System.Net.Sockets;
using Showroom.Game;
using Showroom.Platform;
using Xunit.Abstractions;

namespace Showroom.Desktop.Tests;

/// <summary>
/// A full-window ad as free mode is chosen, heard: the menus' music stops while it shows and goes
/// on once the player closes it; then the game menu's sound switch silences it, stores what it
/// shows and brings it back.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class AdSoundTests(ITestOutputHelper output)
{
    [SoundFact]
    public void An_interstitial_holds_the_music_until_it_is_closed_and_the_game_menus_switch_silences_it()
    {
        // Online as far as the game can tell, so the ads load and no notice comes up.
        var online = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, known only once the listener has started;
        // settings.json takes it from LocalEndpoint. Nothing here accepts, as the system completes
        // connections into the backlog by itself.
        online.Start();
        try
        {
            var freeMode = SceneLayout.Centre(ModeSelectionScene.Name, "FreeMode");
            var soundRow = SceneLayout.Centre(GameMenuScene.Name, "SoundIsOn");
            // Declared inside the try, so the program is ended before the finally closes the port
            // it was given.
            using var ear = Listening.Start(
                [("prefs.json", "{\"Activity\": 3, \"firstrun\": 1, \"Language\": 1}"),
                 ("settings.json", $$"""{"adLatencySeconds": 0.2, "networkCheckAddress": "127.0.0.1:{{((IPEndPoint)online.LocalEndpoint).Port}}"}""")]);
            var (game, screen) = (ear.Game, ear.Screen);
            game.WaitForScene(MainMenuScene.Name);
            screen.FocusGameWindow();
            // The rating prompt comes 2.5 s after the start; once it is answered, play.
            Thread.Sleep(3500);
            // Read before the key press, since a count read after it could already include the
            // answer's line.
            int lines = game.LineCount;
            screen.Tap("Return");
            game.WaitForAny(lines, "Remind Button pressed", "Rate Button pressed", "Declined Button pressed");
            Thread.Sleep(500);
            screen.Tap("Return");
            game.WaitForScene(ModeSelectionScene.Name);
            Thread.Sleep(1000);
            double before = Clock.Now;
            Thread.Sleep(1500);
            double menu = Clock.Now;
            screen.Click(freeMode.X, freeMode.Y);
            Thread.Sleep(800);
            double held = Clock.Now;
            Thread.Sleep(1500);
            double heldEnd = Clock.Now;
            var picture = PngImage.Load(game.Shot(screen, "interstitial"));
            var dominant = picture.Pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Count();
            Assert.True(dominant > picture.Pixels.Length * 0.6, "no interstitial covers the window");
            Thread.Sleep(TimeSpan.FromSeconds(AdOverlay.CloseAfterSeconds));
            var close = AdOverlay.CloseButtonRect(1280, 720).center;
            double closed = 0;
            // Clicks and looks again, for up to a minute, until no colour covers 60% of the
            // picture; no further click is sent once the ad is seen gone.
            for (var clock = System.Diagnostics.Stopwatch.StartNew(); closed == 0;)
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the interstitial did not close:\n" + game.Output);
                screen.Click(close.X, close.Y);
                Thread.Sleep(600);
                var now = PngImage.Load(game.Shot(screen, "after a click on close"));
                if (now.Pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Count() < now.Pixels.Length * 0.6) closed = Clock.Now;
            }
            Thread.Sleep(300);
            // With the ad seen gone at 20.0 s this is about 20.3, and the stretch measured below
            // runs from 20.0 to 21.0; the next sleep keeps the recording going past its end.
            double after = Clock.Now;
            Thread.Sleep(1000);

            game.WaitForScene(GameMenuScene.Name);
            Thread.Sleep(1500);
            double atMenu = Clock.Now;
            Thread.Sleep(1000);
            screen.Click(soundRow.X, soundRow.Y);
            game.WaitFor("Preference \"sound\" = 0");
            Thread.Sleep(600);
            double switchedOff = Clock.Now;
            Thread.Sleep(1000);
            // The pointer leaves the row before each of the two pictures, so its resting there
            // cannot be what makes them differ.
            screen.Tool("mousemove", "5", "5");
            var offShown = ControlPixels.Row(game.Shot(screen, "sound off"), soundRow);
            screen.Click(soundRow.X, soundRow.Y);
            game.WaitFor("Preference \"sound\" = 1", game.Count("Preference \"sound\" = 1") + 1);
            Thread.Sleep(600);
            double switchedOn = Clock.Now;
            Thread.Sleep(1000);
            screen.Tool("mousemove", "5", "5");
            var onShown = ControlPixels.Row(game.Shot(screen, "sound on"), soundRow);
            var heard = ear.Stop("interstitial");

            // With menu music at 0.0200, the level under the ad must stay below 0.0010 and the
            // level after closing must exceed 0.0100. The floor of 0.005 keeps the ratios from
            // being taken against near silence.
            double playing = heard.Rms(before, menu), during = heard.Rms(held, heldEnd), resumed = heard.Rms(after - 0.3, after + 0.7);
            var report = $"menu music {playing:F4}, under the ad {during:F4}, after closing {resumed:F4}";
            output.WriteLine(report);
            Assert.True(playing > 0.005, report);
            Assert.True(during < playing * 0.05, report);
            Assert.True(resumed > playing * 0.5, report);

            // The same bounds again, but against the level in the game menu itself, not the one
            // heard before the ad.
            double menuMusic = heard.Rms(atMenu, atMenu + 1), off = heard.Rms(switchedOff, switchedOff + 1), on = heard.Rms(switchedOn, switchedOn + 1);
            var menuReport = $"game menu {menuMusic:F4}, switched off {off:F4}, on again {on:F4}";
            output.WriteLine(menuReport);
            Assert.True(menuMusic > 0.005, menuReport);
            Assert.True(off < menuMusic * 0.05, menuReport);
            Assert.True(on > menuMusic * 0.5, menuReport);
            Assert.NotEqual(offShown, onShown);
        }
        finally { online.Stop(); }
    }
}
