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
            game.Shot(screen, "selection");

            var levelButton = SceneLayout.Centre(LevelSelectionScene.Name, () => World.Find("Level 0")!);
            screen.Click(levelButton.X, levelButton.Y);
            game.WaitFor("Level no is in 0");
            // The sign reads "Closed", the door opens and the task frees the ramp control.
            game.WaitFor(Task(LevelTexts.GuidedRamp));
            game.Shot(screen, "level0");

            // Walk in and left to a clear spot with the ramp slot ahead, buy and set down a ramp.
            // Walking goes by the frame time, which a loaded machine cuts short: where the ramp
            // is refused (the hint says why), step on and try again.
            screen.Hold("w", 2250);
            screen.Hold("a", 2330);
            screen.Tap("b");
            for (int attempt = 1; ; attempt++)
            {
                int before = game.LineCount;
                screen.Tap("f");
                if (game.WaitForAny(before, Task("Go to the priceboard"), "Hint: ") != "Hint: ") break;
                Assert.True(attempt < 8, "the ramp was refused at every spot tried:\n" + game.Output);
                screen.Hold(attempt % 2 == 1 ? "w" : "a", 400);
            }
            // Up to its price board in short steps, so as not to walk through it, then buy the first car and price it.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!game.Seen(PriceBoardLine))
            {
                Assert.True(clock.Elapsed < RunningGame.LineWait, $"no \"{PriceBoardLine}\":\n{game.Output}");
                screen.Hold("w", 150);
                Thread.Sleep(150);
            }
            screen.Tap("c");
            var firstCar = SceneLayout.Centre(LevelsGameplayScene.Name, () => LevelsGameplay.instance!.cars_pannel.transform.Find("Row 0/Car 0")!.gameObject);
            // The catalogue opens with the first frame that sees the key: click until the car is bought.
            clock.Restart();
            while (!game.Seen(Task("Enter Car price")))
            {
                Assert.True(clock.Elapsed < RunningGame.LineWait, "the first car was not bought from the catalogue:\n" + game.Output);
                screen.Click(firstCar.X, firstCar.Y);
                for (var wait = System.Diagnostics.Stopwatch.StartNew(); wait.Elapsed < TimeSpan.FromSeconds(5) && !game.Seen(Task("Enter Car price"));) Thread.Sleep(50);
            }
            screen.Tool("type", "--delay", "80", "3000");
            screen.Tap("Return");
            game.WaitFor(Task(LevelTexts.Complete));
            game.Shot(screen, "complete");

            // Next level is pressed again only when a press long ago changed nothing: two would skip a level.
            clock.Restart();
            while (!game.Seen(NextLevelLine))
            {
                Assert.True(clock.Elapsed < RunningGame.LineWait, "Next level was not taken:\n" + game.Output);
                screen.Tap("n");
                for (var wait = System.Diagnostics.Stopwatch.StartNew(); wait.Elapsed < TimeSpan.FromSeconds(10) && !game.Seen(NextLevelLine);) Thread.Sleep(50);
            }
            game.WaitFor("Level no is in 1");
            game.Shot(screen, "level1");

            // The preferences are written in the background: give the file time to catch up.
            string[] kept = { "\"UnlockLevel\": 1", "\"Activity\": 1", "\"cash\": 15000" };
            var prefsFile = Path.Combine(dir, "prefs.json");
            clock.Restart();
            while (!kept.All(File.ReadAllText(prefsFile).Contains) && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(100);
            var prefs = File.ReadAllText(prefsFile);
            foreach (var line in kept) Assert.Contains(line, prefs);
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

    private const string PriceBoardLine = "At the price board of ramp 0";
    private const string NextLevelLine = "Preference \"Activity\" = 1";

    private static string Task(string text) => "Task: " + text;
}
