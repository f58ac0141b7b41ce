/*
 * Carries a second ramp over a placed one for a second and checks the overlap lines in the log.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class RampOverlapLogTests
{
    [Fact]
    public void A_ramp_carried_over_a_placed_one_names_the_placed_one_s_collider_at_every_physics_step()
    {
        using var s = new LevelFixture(level: 1, cash: 5000);
        var at = RampSlots.GroundFloor().First().position;
        var placed = s.PlaceRamp(at);
        var names = placed.GetComponentsInChildren<Collider>().Where(c => c.CompareTag(Tags.ramp)).Select(c => "Collider name is" + c.name).ToHashSet();
        s.StandToPlace(at);
        s.Press(s.Manager.InstantiateRamp.GetComponent<Button>()!);
        // Lines logged before this point are left out of the count.
        int before = Lines(s).Count;
        s.StepSeconds(1f);
        var lines = Lines(s).Skip(before).ToList();
        // One line per physics step gives about 50 in a second, with some room either side.
        Assert.InRange(lines.Count, 45, 55);
        Assert.All(lines, l => Assert.Contains(l, names));
    }

    private static List<string> Lines(LevelFixture s) =>
        s.Engine.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("Collider name is")).ToList();
}
