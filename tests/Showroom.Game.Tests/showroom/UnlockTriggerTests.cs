/*
 * Stands the player on the unlock trigger and checks that its control appears, that the L key
 * opens the barrier, and that leaving hides the control. Log lines are compared as whole texts, so
 * the odd spelling in them is part of what is tested.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class UnlockTriggerTests
{
    [Fact]
    public void Walking_up_to_the_barrier_offers_the_unlock_and_its_key_opens_the_stairs()
    {
        using var s = new ShowroomFixture(startingCash: 50_000);
        var m = s.Manager;
        var spot = World.FindFirst<unlock>()!.transform;
        // The trigger's position is raised by half of BodyHeight, since the player's position is
        // the middle of its body.
        m.Player.transform.position = spot.position + new Vector3(0, PlayerRig.BodyHeight / 2, 0);
        s.Step(3);
        Assert.True(m.unlock_area.gameObject.activeSelf);
        Assert.Contains("cOllision Enter IS RUNNING", s.Engine.Log.Lines.Select(l => l.Text));

        s.Engine.Input.Press(Key.L);
        s.Step();
        s.Engine.Input.Release(Key.L);
        s.Step(2);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UnlockArea));
        Assert.False(m.barrier.activeSelf);
        Assert.False(m.unlock_area.gameObject.activeSelf);
        // Unlocking takes no money: the starting cash is unchanged.
        Assert.Equal(50_000, ShowroomFixture.Cash);
    }

    [Fact]
    public void Leaving_the_trigger_hides_the_control()
    {
        using var s = new ShowroomFixture(startingCash: 10);
        var m = s.Manager;
        var spot = World.FindFirst<unlock>()!.transform;
        m.Player.transform.position = spot.position + new Vector3(0, PlayerRig.BodyHeight / 2, 0);
        s.Step(3);
        // Ten in cash is enough for the control to appear, so the offer does not depend on being
        // rich.
        Assert.True(m.unlock_area.gameObject.activeSelf);
        CustomerFixture.ParkPlayer(s);
        s.Step(3);
        Assert.False(m.unlock_area.gameObject.activeSelf);
        Assert.Contains("Player", s.Engine.Log.Lines.Select(l => l.Text));
    }
}
