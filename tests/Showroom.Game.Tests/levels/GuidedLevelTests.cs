/*
 * Plays level 0 from its start to the start of level 1 through LevelFixture, checking the door
 * sign, task text, cash and stored progress along the way. The steps form a chain: the opened door
 * frees the ramp control, the placed ramp sends the player to the priceboard, the chosen car asks
 * for a price, and the price completes the level. Each block needs the state left by the one
 * before, so their order cannot change.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The first level, played as a new player plays it: through the controls, from the closed showroom to the next level.</summary>
public class GuidedLevelTests
{
    /// <summary>
    /// The level comes from storage and may be any integer, so an index outside the table must give
    /// false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    [InlineData(int.MaxValue, false)]
    public void Only_the_plan_flagged_guided_is_guided_and_a_stored_level_off_the_table_is_not(int level, bool guided)
    {
        Assert.Equal(guided, LevelTable.IsGuided(level));
    }

    [Fact]
    public void The_first_level_is_played_through_its_controls_to_the_completion_panel_and_on_to_the_next_level()
    {
        using var s = new LevelFixture(level: 0);
        // This is the first scene's manager. NextLevel brings in another one, so the checks after
        // it go through s.Manager.
        var m = s.Manager;
        var buyRamp = m.InstantiateRamp.GetComponent<Button>()!;
        Assert.Equal(LevelsGameplay.StartingGrant, LevelFixture.Cash);
        Assert.Contains(s.Engine.Log.Lines, l => l.Text == "Anaylytics");
        s.StepSeconds(1.3f);
        Assert.Equal("Closed", m.Words_txt.text);
        Assert.Equal(Color.Red, m.Words_txt.color);
        Assert.Equal(LevelTable.Briefs[0], m.task.text);
        Assert.False(LevelFixture.Usable(buyRamp), "the ramp control waits for the showroom to open");

        // Steps frame by frame for up to 8 seconds, so the test does not depend on the exact
        // delay.
        Assert.True(s.StepUntil(() => LevelFixture.Usable(buyRamp), 8f), "the ramp control is never freed");
        Assert.Equal("Open", m.Words_txt.text);
        Assert.Equal(Color.Green, m.Words_txt.color);
        Assert.Equal(LevelTexts.GuidedRamp, m.task.text);
        Assert.Equal("Buy ramp  free", buyRamp.GetComponentInChildren<Text>()!.text);

        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        Assert.Single(m.ramps);
        Assert.Equal("Go to the priceboard", m.task.text);
        Assert.Equal(LayerMask.GroundFloorLayer, ramp.gameObject.layer);

        s.BuyCar(ramp, 2);
        Assert.True(ramp.hasCar);
        Assert.Equal("Enter Car price", m.task.text);
        // Still the whole grant: neither the ramp nor the car was charged.
        Assert.Equal(LevelsGameplay.StartingGrant, LevelFixture.Cash);

        // Entering the retail price is enough to complete this level; no customer has to buy the
        // car first.
        s.Price(ramp.car!.GetComponent<CarInfo>()!.retailPrice.ToString());
        Assert.True(ramp.price_entered);
        Assert.False(m.LevelCompPannel.activeSelf, "the panel waits for the completion delay");
        s.StepSeconds(LevelTable.CompleteDelay + 0.1f);
        Assert.True(m.LevelCompPannel.activeInHierarchy);
        Assert.Equal(LevelTexts.Complete, m.task.text);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UnlockLevel));

        s.Press(LevelFixture.Control("NextLevel"));
        // The unlock was stored at completion, so pressing NextLevel must not raise it to 2; it
        // moves only the played level to 1.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Activity));
        Assert.NotSame(m, LevelsGameplay.instance);
        s.StepSeconds(1.2f);
        Assert.Equal(LevelTable.Briefs[1], s.Manager.task.text);
        Assert.Same(World.Find("Activity 1")!.GetComponent<Activity>(), ActivityManager.Instance!.CurrentActivity);
        Assert.Empty(s.Manager.ramps);
        // Level 1 is not guided, so its ramp control is already free at this point, where level 0
        // still held it back.
        Assert.True(LevelFixture.Usable(s.Manager.InstantiateRamp.GetComponent<Button>()!));
        Assert.Equal(LevelsGameplay.StartingGrant, LevelFixture.Cash);
    }
}
