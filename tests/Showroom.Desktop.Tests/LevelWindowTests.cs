using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The first level played in a real window with real keys and clicks: from the level selection
/// through the guided level to its completion panel and on to the next level, with a picture of
/// each step taken by the game's own screenshot key.
/// </summary>
public sealed class LevelWindowTests
{
    [WindowFact]
    public void The_first_level_is_played_in_the_window_from_the_level_selection_to_the_next_level()
    {
        var dir = DesktopProgram.ScratchFolder();
        using var screen = VirtualScreen.Start();
        var game = RunningGame.Start(screen, dir, "--scene", LevelSelectionScene.Name);
        try
        {
            game.WaitFor("Unlock level value is 0");
            screen.FocusGameWindow();
            Thread.Sleep(500);
            game.Shot(screen, "selection");

            var levelButton = SceneLayout.Centre(LevelSelectionScene.Name, () => World.Find("Level 0")!);
            screen.Click(levelButton.X, levelButton.Y);
            game.WaitFor("Level no is in 0");
            // The sign reads "Closed", the door opens and the ramp control is freed about 5 s in.
            Thread.Sleep(6000);
            game.Shot(screen, "level0");

            // Walk in and left to a clear spot with the ramp slot ahead, buy and set down a ramp.
            screen.Hold("w", 2250);
            screen.Hold("a", 2330);
            Thread.Sleep(300);
            screen.Tap("b");
            Thread.Sleep(600);
            screen.Tap("f");
            Thread.Sleep(500);
            // Up to its price board, buy the first car and price it.
            screen.Hold("w", 1200);
            Thread.Sleep(500);
            screen.Tap("c");
            Thread.Sleep(500);
            var firstCar = SceneLayout.Centre(LevelsGameplayScene.Name, () => LevelsGameplay.instance!.cars_pannel.transform.Find("Car 0")!.gameObject);
            screen.Click(firstCar.X, firstCar.Y);
            Thread.Sleep(500);
            screen.Tool("type", "--delay", "80", "3000");
            Thread.Sleep(300);
            screen.Tap("Return");
            Thread.Sleep(2500);
            game.Shot(screen, "complete");

            screen.Tap("n");
            game.WaitFor("Level no is in 1");
            Thread.Sleep(2500);
            game.Shot(screen, "level1");

            var prefs = File.ReadAllText(Path.Combine(dir, "prefs.json"));
            Assert.Contains("\"UnlockLevel\": 1", prefs);
            Assert.Contains("\"Activity\": 1", prefs);
            Assert.Contains("\"cash\": 15000", prefs);
            var shots = Directory.GetFiles(Path.Combine(dir, "screenshots"), "*.png").Order(StringComparer.Ordinal).ToArray();
            Assert.Equal(4, shots.Length);
            foreach (var shot in shots) PngImage.Load(shot).AssertShowsAScene(Path.GetFileName(shot));
            string[] names = { "1-selection", "2-level0", "3-complete", "4-level1" };
            for (int i = 0; i < shots.Length; i++) DesktopProgram.KeepPicture(names[i], shots[i]);
        }
        finally
        {
            game.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}
