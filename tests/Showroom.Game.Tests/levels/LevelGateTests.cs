/*
 * Puts progress, unlocks and cash into Prefs before the level scene loads, then checks what the
 * level makes of them and what is stored afterwards. The waits are built from LevelTable's delays
 * plus a small margin: InitDelay for the level to begin, CompleteDelay for the completion panel.
 * Progress must be stored when the goal is met, not when the panel appears, which the last test
 * shows by leaving in between.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// Starts a player can reach from which a level must still be winnable and what was earned kept:
/// stored levels beyond the table, the guided level's free items with little cash, unlock levels
/// whose unlock is already stored, the free-mode gate after a replay, and a goal met just before leaving.
/// </summary>
public class LevelGateTests
{
    /// <summary>
    /// Each completion writes one such log line, so the count tells whether a level was completed
    /// twice.
    /// </summary>
    private static int CompletionsShown(LevelFixture s) => s.Engine.Log.Lines.Count(l => l.Text == "Task: " + LevelTexts.Complete);

    /// <summary>
    /// The level played is the highest unlocked one, capped at the last index: 5 stays 5, while 40
    /// becomes 14. A negative level goes there too, not to level 0.
    /// </summary>
    [Theory]
    [InlineData(15, 5, 5)]
    [InlineData(20, 5, 5)]
    [InlineData(-1, 5, 5)]
    [InlineData(20, 40, 14)]
    public void A_stored_level_beyond_the_table_starts_the_highest_open_level_with_one_log_line(int stored, int unlocked, int played)
    {
        using var s = new LevelFixture(stored, cash: 20_000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockLevel, unlocked));
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        // The corrected level is written back to the store as well as played.
        Assert.Equal(played, Prefs.GetInt(PrefKeys.Activity));
        Assert.Same(World.Find($"Activity {played}")!.GetComponent<Activity>(), ActivityManager.Instance!.CurrentActivity);
        Assert.Equal(LevelTable.Briefs[played], s.Manager.task.text);
        Assert.Single(s.Engine.Log.Lines, l => l.Text.StartsWith($"Level {stored} is not a level"));
    }

    [Theory]
    [InlineData(150)]
    [InlineData(-500)]
    public void The_guided_level_gives_its_ramp_and_car_away_whatever_the_cash_and_its_labels_say_so(int cash)
    {
        // A cash value other than 0 makes the fixture mark the first run as done, so no starting
        // grant is added and the final cash can be compared exactly.
        using var s = new LevelFixture(level: 0, cash: cash);
        var buyRamp = s.Manager.InstantiateRamp.GetComponent<Button>()!;
        Assert.True(s.StepUntil(() => LevelFixture.Usable(buyRamp), 8f), "the ramp control is never freed");
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        Assert.Single(s.Manager.ramps);
        s.StandInPriceArea(ramp);
        s.Press(s.Manager.Spawncar);
        var card = World.Find("Car 2")!.transform.Find("Body/Price")!.GetComponent<Text>()!;
        Assert.Equal("Free", card.text);
        Assert.Equal(UiPalette.Money, card.color);
        s.Click(LevelFixture.Control("Car 2"));
        Assert.True(ramp.hasCar);
        Assert.Equal(cash, LevelFixture.Cash);
    }

    [Theory]
    [InlineData(8, PrefKeys.UnlockArea)]
    [InlineData(13, PrefKeys.UnlockCar)]
    public void An_unlock_level_whose_unlock_is_already_stored_is_met_at_once(int level, string key)
    {
        using var s = new LevelFixture(level, cash: 5000, beforeLoad: () =>
        {
            Prefs.SetInt(key, 1);
            Prefs.SetInt(PrefKeys.UnlockLevel, level);
        });
        // Nothing is pressed: the goal is found met as the level begins, and only the two delays
        // pass before the panel shows.
        s.StepSeconds(LevelTable.InitDelay + LevelTable.CompleteDelay + 0.2f);
        Assert.True(s.Manager.LevelCompPannel.activeSelf, "the goal is already met");
        Assert.Equal(level + 1, Prefs.GetInt(PrefKeys.UnlockLevel));
        // The unlock was not bought again.
        Assert.Equal(5000, LevelFixture.Cash);
    }

    [Fact]
    public void A_goal_met_just_before_the_player_leaves_is_kept_and_leaves_nothing_to_skip()
    {
        using (var s = new LevelFixture(level: 13, cash: 80_000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockLevel, 13)))
        {
            s.StepSeconds(LevelTable.InitDelay + 0.1f);
            s.Press(LevelFixture.Control("UnlockCar_Btn"));
            // Stored on the press itself, before the completion delay has run.
            Assert.Equal(14, Prefs.GetInt(PrefKeys.UnlockLevel));
            Assert.Null(World.Find("Skip"));
            // Pressed directly, because the fixture's Press would fail on a control that is not
            // shown. The single completion below proves that the key did nothing.
            s.Engine.Input.Press(Key.K);
            s.Step();
            s.Engine.Input.Release(Key.K);
            s.StepSeconds(LevelTable.CompleteDelay + 0.1f);
            Assert.Equal(1, CompletionsShown(s));
        }
        // A second run in a fresh data folder, this time leaving through the pause menu before the
        // completion delay is over.
        using (var s = new LevelFixture(level: 13, cash: 80_000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockLevel, 13)))
        {
            s.StepSeconds(LevelTable.InitDelay + 0.1f);
            s.Press(LevelFixture.Control("UnlockCar_Btn"));
            s.Press(LevelFixture.Control("Pause"));
            s.Press(LevelFixture.Control("Exit " + LevelSelectionScene.Name));
            // Runs on after leaving, so anything the old level still had pending would get the
            // chance to change the scene or the stored unlock.
            s.StepSeconds(4f);
            Assert.Equal(LevelSelectionScene.Name, Scenes.ActiveName);
            Assert.Equal(14, Prefs.GetInt(PrefKeys.UnlockLevel));
        }
    }
}
