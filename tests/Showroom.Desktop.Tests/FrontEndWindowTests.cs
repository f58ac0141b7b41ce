namespace Showroom.Desktop.Tests;

/// <summary>The front end in a real window, played with real key presses and clicks from the splash to the showroom and back.</summary>
public sealed class FrontEndWindowTests
{
    /// <summary>Where the title screen's Play button and the mode screen's Free mode button sit in a 1280x720 window.</summary>
    private static readonly (int x, int y) PlayButton = (248, 210), FreeModeButton = (248, 243);

    /// <summary>Each screen drawn is a picture, not a blank or one flat colour.</summary>
    private static void AssertShowsAScreen(string png, string screen)
    {
        var image = PngImage.Load(png);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var counts = image.Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToArray();
        Assert.True(counts.Length >= 40, $"{screen}: only {counts.Length} distinct colours");
        Assert.True(counts[0] < image.Pixels.Length * 0.7, $"{screen}: one colour covers most of the frame");
    }

    [RealInputFact]
    public void A_player_goes_from_the_splash_through_the_menus_into_free_mode_and_back_out()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            // Level mode has reached its fourth level, so free mode is open; the language is not chosen yet.
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Activity\": 3, \"cash\": 1000}");
            using var game = new RealInputWindow(dir);
            void Shot(string screen)
            {
                Thread.Sleep(900);
                AssertShowsAScreen(game.Screenshot(), screen);
            }

            game.WaitForScene("Splash");
            Shot("splash");
            game.WaitForScene("MainMenu");
            Shot("title with the language tutorial");
            game.Key("Return");
            Shot("title");
            game.Click(PlayButton.x, PlayButton.y);
            game.WaitForScene("Mode Selection");
            Shot("mode selection");
            game.Click(FreeModeButton.x, FreeModeButton.y);
            game.WaitForScene("Game Menu");
            Shot("game menu");
            game.Key("Return");
            game.WaitForScene("ShowRoom test");
            Shot("free showroom");
            game.Key("Escape");
            Shot("pause menu");
            game.Key("g");
            game.WaitForScene("Game Menu", 2);
            game.Key("Escape");
            game.WaitForScene("Mode Selection", 2);
            game.Key("l");
            game.WaitForScene("Level Selection");
            Shot("level selection");
            game.Key("Escape");
            game.WaitForScene("Mode Selection", 3);
            game.Key("Escape");
            game.WaitForScene("MainMenu", 2);
            Thread.Sleep(900);
            game.Key("Escape");
            Shot("quit question");
            game.Key("Return");
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
            Assert.DoesNotContain("ERROR", game.Output);

            var prefs = File.ReadAllText(Path.Combine(dir, "prefs.json"));
            Assert.Contains("\"Language\": 1", prefs);
            Assert.Contains("\"firstrun\": 1", prefs);
            Assert.Contains("\"Mode\": 1", prefs);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
