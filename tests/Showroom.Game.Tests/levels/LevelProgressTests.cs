/*
 * These tests follow a level from its start through completion to the next one, and check the
 * Prefs that outlive it: open level, current level, cash and unlocks. Most skip to the completion
 * panel or meet the goal by playing, then press a control and read the store again. A met goal
 * shows its panel only after LevelTable.CompleteDelay, while a skip shows it at once, so the waits
 * differ between tests.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Completing, skipping, replaying and leaving levels through the level scene's controls, and what is kept across them.</summary>
public class LevelProgressTests
{
    /// <summary>
    /// Needs a loaded level: it takes the current level from Prefs and waits out that level's own
    /// InitDelay before skipping, then checks that the panel is up, so that a caller can press its
    /// buttons.
    /// </summary>
    private static void SkipToPanel(LevelFixture s)
    {
        s.StepSeconds(LevelTable.Levels[Prefs.GetInt(PrefKeys.Activity)].InitDelay + 0.1f);
        s.SkipLevel();
        Assert.True(s.Manager.LevelCompPannel.activeSelf, "skipping completes the level at once");
    }

    /// <summary>
    /// Completing level 2 with 2 open raises the open level to 3, whichever button follows.
    /// Completing level 1 with 2 open, or level 0 with 5 open, changes nothing. Restart keeps the
    /// level number and NextLevel adds one.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "Restart", 3, 2)]
    [InlineData(2, 2, "NextLevel", 3, 3)]
    [InlineData(1, 2, "NextLevel", 2, 2)]
    [InlineData(0, 5, "Restart", 5, 0)]
    public void Only_completing_the_highest_open_level_opens_the_next(int level, int unlocked, string control, int unlockedAfter, int levelAfter)
    {
        using var s = new LevelFixture(level, cash: 5000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockLevel, unlocked));
        SkipToPanel(s);
        Assert.Equal(unlockedAfter, Prefs.GetInt(PrefKeys.UnlockLevel));
        // The manager is kept so that the last assertion can tell a freshly loaded level scene
        // from the old one still running.
        var before = s.Manager;
        s.Press(LevelFixture.Control(control));
        // The open level is read a second time because the button itself must not raise it again.
        Assert.Equal(unlockedAfter, Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Equal(levelAfter, Prefs.GetInt(PrefKeys.Activity));
        Assert.NotSame(before, LevelsGameplay.instance);
    }

    [Fact]
    public void After_level_13_comes_14_and_after_14_a_random_level_from_0_to_13()
    {
        // The block disposes the level 13 fixture before the loop creates engines of its own.
        using (var s = new LevelFixture(13, cash: 5000))
        {
            SkipToPanel(s);
            s.Press(LevelFixture.Control("NextLevel"));
            Assert.Equal(14, Prefs.GetInt(PrefKeys.Activity));
        }
        var seen = new HashSet<int>();
        // The seed fixes each draw, so the result repeats from run to run. The test needs just two
        // different levels among the six draws, each within 0 to 13.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var s = new LevelFixture(14, cash: 5000, seed: seed);
            SkipToPanel(s);
            s.Press(LevelFixture.Control("NextLevel"));
            int next = Prefs.GetInt(PrefKeys.Activity);
            Assert.InRange(next, 0, 13);
            seen.Add(next);
        }
        Assert.True(seen.Count > 1, "the level after 14 is drawn at random");
    }

    [Fact]
    public void The_starting_grant_is_given_once_in_the_life_of_the_store()
    {
        // Both engines below use this one directory, so the second reads what the first stored.
        // The Guid keeps parallel or repeated runs from sharing a store.
        var dir = Path.Combine(Path.GetTempPath(), "showroom-grant-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var f = new EngineFixture(GameScenes.Registry(), dir))
            {
                Prefs.SetInt(PrefKeys.Mode, 1);
                f.Engine.Scenes.LoadImmediately(LevelsGameplayScene.Name);
                f.Step(2);
                Assert.Equal(LevelsGameplay.StartingGrant, Prefs.GetInt(PrefKeys.cash));
                f.StepSeconds(LevelTable.Levels[0].InitDelay + 0.1f);
                // Skip, Yes and Restart load the level scene a second time within the same store;
                // a grant given on each load would show as twice StartingGrant.
                LevelFixture.Control("Skip").onClick.Invoke();
                f.Step();
                LevelFixture.Control("Yes").onClick.Invoke();
                f.Step();
                LevelFixture.Control("Restart").onClick.Invoke();
                f.Step(3);
                Assert.Equal(LevelsGameplay.StartingGrant, Prefs.GetInt(PrefKeys.cash));
            }
            using (var f = new EngineFixture(GameScenes.Registry(), dir))
            {
                // A new engine on the same directory stands for starting the game again: the cash
                // must be unchanged and FirstRun must read 1.
                f.Engine.Scenes.LoadImmediately(LevelsGameplayScene.Name);
                f.Step(2);
                Assert.Equal(LevelsGameplay.StartingGrant, Prefs.GetInt(PrefKeys.cash));
                Assert.Equal(1, Prefs.GetInt(PrefKeys.FirstRun));
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    private static bool RampHolderShown(LevelFixture s) => s.Manager.GetComponent<ShowroomControls>()!.rampHolder!.activeSelf;

    [Fact]
    public void A_second_door_press_leaves_the_opening_showroom_alone()
    {
        using var s = new LevelFixture(level: 0);
        s.StepSeconds(1.1f);
        Assert.Equal("Closed", s.Manager.Words_txt.text);
        s.Manager.open_and_close();
        s.StepSeconds(0.5f);
        // This press comes half a second into the opening, while the controls are still hidden. It
        // must neither close the showroom nor stop the door, so three seconds later the sign reads
        // "Open".
        s.Manager.open_and_close();
        Assert.False(RampHolderShown(s), "the controls hide while the door opens");
        s.StepSeconds(3f);
        Assert.Equal("Open", s.Manager.Words_txt.text);
        Assert.True(RampHolderShown(s));
        s.Manager.open_and_close();
        // One short step of time is enough here, because running the door would hide the ramp
        // controls again.
        s.StepSeconds(0.1f);
        Assert.True(RampHolderShown(s), "an open showroom does not run the door again");
    }

    [Fact]
    public void The_area_unlock_level_completes_only_once_the_area_is_paid_for()
    {
        // The cash is one short of the price: 49,999 is refused, and adding 1 makes the 50,000
        // that the purchase spends down to 0.
        using var s = new LevelFixture(level: 8, cash: 49_999);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var control = LevelFixture.Control("unlock_area");
        Assert.True(control.gameObject.activeInHierarchy, "the unlock goal keeps its control on screen");
        Assert.False(control.interactable, "the control cannot act below the price");
        // The shortcut is pressed as well, since a control that cannot be clicked must not act
        // through its key either.
        s.Engine.Input.Press(control.shortcut);
        s.Step();
        s.Engine.Input.Release(control.shortcut);
        // Waiting out CompleteDelay matters: without it a wrongly requested completion would not
        // have shown its panel yet.
        s.StepSeconds(LevelTable.CompleteDelay + 0.1f);
        Assert.False(s.Manager.LevelCompPannel.activeSelf);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.UnlockArea));

        s.Manager.addcash(1);
        s.Step();
        s.Press(control);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UnlockArea));
        Assert.Equal(0, LevelFixture.Cash);
        Assert.False(s.Manager.barrier.activeSelf);
        Assert.Equal("Area is Unlocked now...", s.Manager.not_enough_cash.text);
        s.StepSeconds(LevelTable.CompleteDelay + 0.1f);
        Assert.True(s.Manager.LevelCompPannel.activeSelf);
    }

    [Fact]
    public void The_car_unlock_level_completes_once_the_cars_are_unlocked()
    {
        using var s = new LevelFixture(level: 13, cash: 80_000);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var progress = World.Find("progress")!.GetComponent<Text>()!;
        Assert.Equal("Cash: $80000 / $80000", progress.text);
        s.Press(LevelFixture.Control("UnlockCar_Btn"));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UnlockCar));
        // This goal needs 80,000 in hand but does not spend it, unlike the area unlock.
        Assert.Equal(80_000, LevelFixture.Cash);
        s.StepSeconds(LevelTable.CompleteDelay + 0.1f);
        Assert.True(s.Manager.LevelCompPannel.activeSelf);
        Assert.Equal("Premium cars unlocked", progress.text);
    }

    [Fact]
    public void A_sell_car_level_is_completed_by_real_customers()
    {
        using var s = new LevelFixture(level: 2, cash: 30_000);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var progress = World.Find("progress")!.GetComponent<Text>()!;
        Assert.Equal("Cars sold: 0 / 3", progress.text);
        var slots = RampSlots.GroundFloor().Take(3).ToList();
        // ToList places and stocks the ramps once, here. A lazy query would stock them again on
        // every pass of the loop below.
        var ramps = slots.Select(slot => s.StockedRamp(slot.position, 1)).ToList();
        var panel = s.Manager.LevelCompPannel;

        int restocked = 0;
        Assert.True(s.StepUntil(() =>
        {
            // The filter runs as the loop advances, so it sees the updated restocked count. After
            // the first sale 1 + 0 is below 3 and one more car is bought; after the second, 2 + 1
            // is not, and the emptied ramp stays empty.
            foreach (var ramp in ramps.Where(r => !r.hasCar && !r.is_occupied && s.Manager.CarsSold + restocked < 3))
            {
                restocked++;
                s.BuyCar(ramp, 1);
                s.Price("5000");
                // The player is moved away after pricing, because a player standing in the
                // customer's spot keeps the customer waiting.
                s.ParkPlayer();
            }
            return s.Manager.CarsSold >= 3;
        }, 300f), $"only {s.Manager.CarsSold} cars sold");
        s.Step();
        Assert.Equal("Cars sold: 3 / 3", progress.text);
        Assert.Equal(3, s.Manager.GroundFloorCars);
        Assert.False(panel.activeSelf, "the panel follows the completion delay");
        s.StepSeconds(LevelTable.CompleteDelay + 0.1f);
        Assert.True(panel.activeSelf);
        Assert.Equal(LevelTexts.Complete, s.Manager.task.text);
    }
}
