/*
 * Follows a ramp's claim from spawn to release: a spawned customer claims a priced ramp, arrival
 * turns the claim to Thinking, the sale turns it to Closing, and the ramp then becomes Free. The
 * tests step game time by hand and look just before and just after a timed change, so they are
 * sensitive to the walking, thinking and release times. The remaining scenarios cover customers
 * that find no ramp to claim, touch the wrong ramp, meet the player, or would spawn while time
 * stands still.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class SaleScenarioTests
{
    [Fact]
    public void A_customer_buys_the_priced_car_and_the_ramp_is_free_two_and_a_half_seconds_later()
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        CustomerFixture.ParkPlayer(s);
        var ramp = CustomerFixture.PricedRamp(s, 0, 0);
        s.StepSeconds(1.2f);
        // Read now because the car is destroyed by the sale, and the amount is needed afterwards
        // to check the cash.
        int asking = ramp.car!.GetComponent<CarInfo>()!.userPrice;
        int cashBefore = ShowroomFixture.Cash;
        var customer = CustomerFixture.Spawn(s);
        Assert.True(ramp.is_occupied);
        Assert.Equal((RampClaimState.Claimed, customer), (ramp.claim.state, ramp.claim.customer));
        Assert.True(customer.HoldsClaim);
        // The ramp's trigger switches its collider off when it starts serving the customer, so the
        // disabled collider is the sign of arrival. Ninety game seconds is the limit for the walk.
        Assert.True(CustomerFixture.StepUntil(s, () => !ramp.GetComponentInChildren<Aitrigger>()!.GetComponent<BoxCollider>()!.enabled, 90f), "customer never reached the ramp");
        Assert.Equal(cashBefore, ShowroomFixture.Cash);
        Assert.Equal(RampClaimState.Thinking, ramp.claim.state);
        // From Thinking on, the customer no longer holds the claim, although the ramp stays
        // occupied until its release.
        Assert.False(customer.HoldsClaim);
        // Counted from arrival, this takes the ramp just past the end of thinking but not as far
        // as the release, so the Closing state can be observed.
        s.StepSeconds(8.05f);
        Assert.Equal(RampClaimState.Closing, ramp.claim.state);
        Assert.Equal(cashBefore + asking, ShowroomFixture.Cash);
        Assert.Equal("notai", customer.tag);
        Assert.False(ramp.car.IsAlive());
        Assert.Equal("", ramp.offer_price.text);
        Assert.True(ramp.is_occupied);

        // The save must already show the car and price gone while the ramp is still closing, so
        // ending the session during the release delay does not bring the sold car back.
        var onDisk = SaveLoadData.LoadData()!;
        Assert.False(onDisk.m_PropsData![ramp.rampID].HasCar);
        Assert.False(onDisk.m_PropsData![ramp.rampID].HasPrice);

        s.StepSeconds(2.5f);
        Assert.False(ramp.is_occupied);
        Assert.Equal((RampClaimState.Free, (AIController?)null), (ramp.claim.state, ramp.claim.customer));
        Assert.False(ramp.hasCar);
        Assert.False(ramp.price_entered);
        // The customer outlives the ramp's release: it still has to walk out, and it is removed
        // only later.
        Assert.True(CustomerFixture.StepUntil(s, () => !customer.IsAlive(), 120f), "customer never left through the exit");
    }

    [Fact]
    public void A_customer_arriving_at_a_claimed_ramp_removes_itself_after_half_a_second()
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        CustomerFixture.ParkPlayer(s);
        CustomerFixture.PricedRamp(s, 0, 0);
        var first = CustomerFixture.Spawn(s);
        var second = CustomerFixture.Spawn(s);
        // Spawn has already run one step, so the two checks fall at about 0.47 and 0.57 seconds of
        // the second customer's life, on either side of the half second. The only priced ramp is
        // held by the first customer.
        s.StepSeconds(0.45f);
        Assert.True(second.IsAlive());
        s.StepSeconds(0.1f);
        Assert.False(second.IsAlive());
        Assert.True(first.IsAlive());
    }

    [Fact]
    public void A_customer_passing_another_ramps_trigger_is_not_served_there()
    {
        using var s = new ShowroomFixture(startingCash: 60_000, seed: 3);
        CustomerFixture.ParkPlayer(s);
        var a = CustomerFixture.PricedRamp(s, 0, 0);
        var b = CustomerFixture.PricedRamp(s, 1, 1);
        var customer = CustomerFixture.Spawn(s);
        var claimed = customer.Temp_Ramp!;
        // The test doesn't assume which ramp was picked; it takes whichever one the customer did
        // not claim.
        var other = claimed == a ? b : a;
        var trigger = other.GetComponentInChildren<Aitrigger>()!;
        // Puts the customer right inside the other ramp's trigger. Touching a trigger must not be
        // enough to be served: the enabled collider and the kept claim show that only the claimed
        // ramp counts.
        customer.GetComponent<NavMeshAgent>()!.Warp(trigger.transform.position);
        s.Step(3);
        Assert.True(trigger.GetComponent<BoxCollider>()!.enabled);
        Assert.False(other.is_occupied);
        Assert.True(claimed.is_occupied);
        Assert.True(customer.HoldsClaim);
    }

    [Fact]
    public void A_ramp_with_a_car_but_no_price_never_gets_a_customer()
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        s.BuyCar(ramp, 0);
        var customer = CustomerFixture.Spawn(s);
        Assert.False(ramp.is_occupied);
        // Just over the half second after which a customer without a ramp removes itself.
        s.StepSeconds(0.6f);
        Assert.False(customer.IsAlive());
    }

    [Fact]
    public void The_player_at_the_ramp_stops_a_walking_customer_but_not_one_that_has_decided()
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        CustomerFixture.ParkPlayer(s);
        var ramp = CustomerFixture.PricedRamp(s, 0, 0);
        var trigger = ramp.GetComponentInChildren<Aitrigger>()!;
        var customer = CustomerFixture.Spawn(s);
        s.StepSeconds(2f);
        // The flag is set directly while the player stays parked, so the stop comes from the flag
        // alone.
        trigger.player_entered = true;
        s.Step();
        var agent = customer.GetComponent<NavMeshAgent>()!;
        Assert.True(agent.isStopped);
        Assert.True(customer.GetComponent<Animator>()!.GetBool("playerentered"));
        var at = customer.transform.position;
        s.StepSeconds(1f);
        Assert.True(System.Numerics.Vector3.Distance(at, customer.transform.position) < 0.05f);
        trigger.player_entered = false;
        s.Step();
        Assert.False(agent.isStopped);

        // Once the customer is marked as decided, the same flag must no longer halt it; otherwise
        // a player standing at the ramp would keep it from leaving.
        customer.MarkDecided();
        trigger.player_entered = true;
        s.Step();
        Assert.False(agent.isStopped);
    }

    [Fact]
    public void Time_scale_zero_freezes_spawning_and_thinking()
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        CustomerFixture.ParkPlayer(s);
        CustomerFixture.PricedRamp(s, 0, 0);
        Time.timeScale = 0;
        // Steps go on running while game time stands still. Thirty seconds is far longer than the
        // widest spawn gap of twelve, so an unfrozen spawner would have produced someone.
        s.StepSeconds(30f);
        Assert.Empty(World.FindAll<AIController>());
        Time.timeScale = 1;
        Assert.True(CustomerFixture.StepUntil(s, () => World.FindAll<AIController>().Count > 0, 12f));
    }
}
