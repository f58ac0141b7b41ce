/*
 * Covers two reasons a carried ramp can't be placed: overlapping a placed ramp and having no floor
 * below. Both tests start carrying through caninstantiate and place, or try to, without key
 * presses, moving the player to move the ramp.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class OverlapGuardTests
{
    [Fact]
    public void Carried_ramp_over_a_placed_ramp_disables_placing_until_it_moves_clear()
    {
        using var s = new ShowroomFixture(startingCash: 10_000);
        var slot = RampSlots.GroundFloor().First().position;
        s.PlaceRamp(slot);
        var player = s.Manager.Player.transform;
        // One unit to the side of the placed ramp makes them overlap; the later move of 6 takes
        // the gap to 7 units, which is clear.
        player.position = slot + new Vector3(1f, 1.2f, -s.Manager.distance_from_camera);
        s.Manager.caninstantiate(s.Manager.Ramp);
        s.Manager.now_spawn.gameObject.SetActive(true);
        s.Step(4);
        Assert.False(s.Manager.now_spawn.interactable);
        player.position += new Vector3(6f, 0, 0);
        s.Step(4);
        Assert.True(s.Manager.now_spawn.interactable);
    }

    [Fact]
    public void Placing_with_nothing_under_the_ramp_is_refused()
    {
        using var s = new ShowroomFixture(startingCash: 10_000);
        var player = s.Manager.Player.transform;
        // Far outside and high above the building, so nothing lies under the ramp.
        player.position = new Vector3(500, 60, 500);
        s.Manager.caninstantiate(s.Manager.Ramp);
        s.Step(2);
        s.Manager.canspawn();
        s.StepSeconds(0.5f);
        Assert.Empty(s.Manager.ramps);
        Assert.Equal(10_000, ShowroomFixture.Cash);
        Assert.Equal("No floor under the ramp", s.Manager.price_high_low.text);
    }
}
