using Showroom.Game;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The front end in a real window, played with real key presses and clicks as a player would:
/// splash, title, mode selection, game menu, the free showroom and its pause menu, the level
/// selection, and back out to quitting, with a picture of each screen by the screenshot key.
/// </summary>
public sealed class FrontEndWindowTests
{
    [WindowFact]
    public void Keys_alone_take_a_fresh_offline_start_through_its_dialogs_the_title_and_mode_selection_and_out()
    {
        var dir = DesktopProgram.ScratchFolder();
        // A closed loopback port: the network check fails at once and the same every time.
        using var closed = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
        closed.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        File.WriteAllText(Path.Combine(dir, "settings.json"), $"{{\"networkCheckAddress\": \"{closed.LocalEndPoint}\"}}");
        using var screen = VirtualScreen.Start();
        var game = RunningGame.Start(screen, dir);
        var shots = new ShotList(game, screen);
        try
        {
            game.WaitForScene(SplashScene.Name);
            screen.FocusGameWindow();
            game.WaitForScene(MainMenuScene.Name);
            // The rating prompt comes 2.5 s after the start, the notice once the check has failed:
            // both are up by now, one over the other, over the first start's language question.
            Thread.Sleep(3000);
            shots.Take("first start dialog");
            int before = game.LineCount;
            screen.Tap("Return");
            var first = game.WaitForAny(before, "Ok button Clicked", "Remind Button pressed");
            shots.Take("second start dialog");
            screen.Tap("Escape");
            game.WaitFor(first == "Ok button Clicked" ? "Remind Button pressed" : "Ok button Clicked");
            shots.Take("language question");
            screen.Tap("Return");
            game.WaitFor("Preference \"Language\" = 1");
            shots.Take("title");
            screen.Tap("Return");
            game.WaitForScene(ModeSelectionScene.Name);
            shots.Take("mode selection");
            screen.Tap("l");
            game.WaitForScene(LevelSelectionScene.Name);
            shots.Take("level selection");
            screen.Tap("Escape");
            game.WaitForScene(ModeSelectionScene.Name, 2);
            Thread.Sleep(900);
            screen.Tap("Escape");
            game.WaitForScene(MainMenuScene.Name, 2);
            Thread.Sleep(900);
            screen.Tap("Escape");
            shots.Take("quit question");
            screen.Tap("Return");
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
            Assert.DoesNotContain("ERROR", game.Output);
            Assert.Equal(1, game.Count("Ok button Clicked"));
            shots.AssertEachShowsAScene();
            Assert.Contains("\"Mode\": 1", File.ReadAllText(Path.Combine(dir, "prefs.json")));
            shots.Keep("keys");
        }
        finally
        {
            game.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void A_player_goes_from_the_splash_through_the_menus_into_free_mode_and_back_out()
    {
        var dir = DesktopProgram.ScratchFolder();
        // Level mode has reached its fourth level, so free mode is open; no language is chosen yet;
        // ads are removed, so no interstitial stands between the screens (the ad tests show those).
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Activity\": 3, \"cash\": 1000, \"adspurchased\": 1}");
        // No network, whatever the machine has: the start always brings the same two dialogs.
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"networkCheckAddress\": \"127.0.0.1:1\"}");
        var play = SceneLayout.Centre(MainMenuScene.Name, "Play");
        var freeMode = SceneLayout.Centre(ModeSelectionScene.Name, "FreeMode");
        // The rating prompt and the no-network notice the ad services bring up at the start, over
        // whatever screen shows: a click at each answer's place closes both, in either order.
        var later = SceneLayout.Centre(MainMenuScene.Name, () =>
        {
            Showroom.Platform.Dialogs.Native.ShowRateDialog("", "", "");
            return Showroom.Platform.World.Find("Later")!;
        });
        var retry = SceneLayout.Centre(MainMenuScene.Name, () =>
        {
            Showroom.Platform.Dialogs.Native.ShowMessageDialog("", "");
            return Showroom.Platform.World.Find("Retry")!;
        });
        using var screen = VirtualScreen.Start();
        var game = RunningGame.Start(screen, dir);
        var shots = new ShotList(game, screen);
        try
        {
            game.WaitForScene(SplashScene.Name);
            screen.FocusGameWindow();
            shots.Take("splash");
            game.WaitForScene(MainMenuScene.Name);
            shots.Take("title under the start dialogs");
            screen.Click(later.X, later.Y);
            screen.Click(retry.X, retry.Y);
            game.WaitFor("Remind Button pressed");
            game.WaitFor("Ok button Clicked");
            shots.Take("title with the language tutorial");
            screen.Tap("Return");
            shots.Take("title");
            screen.Click(play.X, play.Y);
            game.WaitForScene(ModeSelectionScene.Name);
            shots.Take("mode selection");
            screen.Click(freeMode.X, freeMode.Y);
            game.WaitForScene(GameMenuScene.Name);
            shots.Take("game menu");
            screen.Tap("Return");
            game.WaitForScene(ShowRoomTestScene.Name);
            shots.Take("free showroom");
            screen.Tap("Escape");
            shots.Take("pause menu");
            screen.Tap("g");
            game.WaitForScene(GameMenuScene.Name, 2);
            screen.Tap("Escape");
            game.WaitForScene(ModeSelectionScene.Name, 2);
            screen.Tap("l");
            game.WaitForScene(LevelSelectionScene.Name);
            shots.Take("level selection");
            screen.Tap("Escape");
            game.WaitForScene(ModeSelectionScene.Name, 3);
            screen.Tap("Escape");
            game.WaitForScene(MainMenuScene.Name, 2);
            Thread.Sleep(900);
            screen.Tap("Escape");
            shots.Take("quit question");
            screen.Tap("Return");
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
            Assert.DoesNotContain("ERROR", game.Output);

            shots.AssertEachShowsAScene();
            var prefs = File.ReadAllText(Path.Combine(dir, "prefs.json"));
            Assert.Contains("\"Language\": 1", prefs);
            Assert.Contains("\"firstrun\": 1", prefs);
            Assert.Contains("\"Mode\": 1", prefs);
            shots.Keep("menu");
        }
        finally
        {
            game.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}
