/*
 * These tests put a ramp, its customer and the player into a state where the level has to wait,
 * and check what is offered or said meanwhile. A ramp's claim state shows how far a customer has
 * come, so they step until it reaches Claimed or Closing before they look at the controls, the HUD
 * message or the log.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>What a level player sees while a ramp cannot take a car or its customer waits: no control that would be refused, and the reason on the HUD.</summary>
public class RampWaitTests
{
    [Fact]
    public void Right_after_a_sale_the_ramp_offers_no_car_until_it_is_cleared()
    {
        using var s = new LevelFixture(2, 20_000);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var ramp = s.StockedRamp(RampSlots.GroundFloor().First().position, 1, markup: 1.3f);
        // Closing is the short time after the sale when the ramp still counts as having a car; the
        // test has to catch it before ReleaseSeconds pass.
        Assert.True(s.StepUntil(() => ramp.claim.state == RampClaimState.Closing, 120f), "the car never sold");
        Assert.True(ramp.hasCar, "the ramp is still being cleared");
        s.StandInPriceArea(ramp);
        Assert.False(LevelFixture.Usable(s.Manager.Spawncar), "buying a car is refused now, so it is not offered");
        Assert.False(s.Manager.price_pannel.activeSelf, "there is no car to price");
        s.StepSeconds(CustomerTuning.ReleaseSeconds);
        Assert.False(ramp.hasCar);
        Assert.True(LevelFixture.Usable(s.Manager.Spawncar));
        // The same control that was withheld must now work, through to a new car on the ramp.
        s.Press(s.Manager.Spawncar);
        s.Click(LevelFixture.Control("Car 1"));
        Assert.True(ramp.hasCar);
    }

    [Fact]
    public void A_customer_kept_waiting_by_the_player_at_its_ramp_says_so_and_walks_on_when_the_player_leaves()
    {
        using var s = new LevelFixture(1, 20_000);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var ramp = s.StockedRamp(RampSlots.GroundFloor().First().position, 1, markup: 1.3f);
        // Inactive objects are included so that the trigger is found even while it is switched
        // off.
        var trigger = ramp.GetComponentInChildren<Aitrigger>(includeInactive: true)!;
        // In the customer's spot at the ramp.
        s.Manager.Player.transform.position = trigger.transform.position + new System.Numerics.Vector3(0, PlayerRig.BodyHeight / 2, 0);
        // A few steps let the trigger notice the player, who was moved there directly.
        s.Step(3);
        Assert.True(trigger.player_entered);
        Assert.True(s.StepUntil(() => ramp.claim.state == RampClaimState.Claimed, 60f), "no customer came");
        Assert.True(s.StepUntil(() => s.Manager.messages!.LastMessage == HudTexts.CustomerWaits, 60f), "the waiting customer says nothing");
        // Half a minute with the claim unchanged shows that the customer neither gives up nor
        // walks through the player.
        s.StepSeconds(30f);
        Assert.Equal(RampClaimState.Claimed, ramp.claim.state);
        s.ParkPlayer();
        Assert.True(s.StepUntil(() => s.Manager.CarsSold == 1, 60f), "the customer never walked on");
    }

    /// <summary>Keeps the buy-ramp control unusable, as a control that is shown but locked.</summary>
    private sealed class LockControl : Component
    {
        public Button button = null!;
        /// <summary>
        /// Set again on each update, because the level's own code may make the button usable
        /// between frames.
        /// </summary>
        protected override void Update() => button.interactable = false;
    }

    [Fact]
    public void The_level_autoplay_says_what_a_level_waits_on_when_nothing_happens()
    {
        using var s = new LevelFixture(2, 20_000, autoplay: true);
        new GameObject("Lock").AddComponent<LockControl>().button = s.Manager.InstantiateRamp.GetComponent<Button>()!;
        // With the buy-ramp button locked, the autoplay can place no ramp and so never gets a
        // customer or a sale. The 20 extra seconds leave room for the report, which must appear
        // exactly once.
        s.StepSeconds(LevelWaitReport.AfterSeconds + 20f);
        Assert.Single(s.Engine.Log.Lines, l => l.Text.StartsWith("autoplay: nothing has happened for ") && l.Text.EndsWith(": Cars sold: 0 / 3, cash 20000, 0 customers, no ramps"));
    }
}
