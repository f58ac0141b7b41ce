/*
 * Checks that a carried ramp's marker, hint text and place control agree with whether it can be
 * put down. The player is stood so that the ramp hangs over a chosen spot, B picks a ramp up, the
 * feedback is read, and F then tries to place it. The ramp count and the cash show whether the key
 * obeyed the same verdict.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>A carried ramp shows green where it can go down and red with the reason where it cannot; the place key follows it.</summary>
public class PlacementFeedbackTests
{
    /// <summary>
    /// Each row gives a label for the failure message, the point the carried ramp should hang over
    /// and the problem expected there.
    /// </summary>
    public static TheoryData<string, Vector3, PlacementProblem> Spots => new()
    {
        { "clear floor", RampSlots.GroundFloor().ElementAt(1).position, PlacementProblem.None },
        { "over the placed ramp", RampSlots.GroundFloor().ElementAt(0).position + new Vector3(1.5f, 0, 0), PlacementProblem.RampTooClose },
        { "against a pillar", new Vector3(10, 0, 10), PlacementProblem.Blocked },
        { "on the forecourt", new Vector3(-10, 0, -4), PlacementProblem.OffFloor },
        { "outside, against the side wall", new Vector3(FloorPlan.HalfWidth + 1.2f, 0, 10), PlacementProblem.OffFloor },
        { "hanging over the mezzanine edge", new Vector3(-6, FloorPlan.MezzanineHeight, FloorPlan.OpenDepth + 1.5f), PlacementProblem.Blocked },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_carried_ramp_shows_whether_and_why_it_can_go_down(string where, Vector3 at, PlacementProblem expected)
    {
        using var s = new ShowroomFixture(startingCash: 10_000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockArea, 1));
        s.PlaceRamp(RampSlots.GroundFloor().ElementAt(0).position);
        var player = s.Manager.Player.transform;
        player.rotation = Quaternion.Identity;
        // Facing along Z, the player holds the ramp distance_from_camera ahead. Standing that far
        // back cancels the offset, so the ramp ends up over the spot itself.
        player.position = at + new Vector3(0, 1.2f, -s.Manager.distance_from_camera);
        s.Step(2);
        s.Tap(Key.B);
        s.Step(3);

        var controls = s.Manager.GetComponent<ShowroomControls>()!;
        Assert.True(expected == controls.Placement, $"{where}: {controls.Placement}");
        bool ok = expected == PlacementProblem.None;
        Assert.Equal(ok, s.Manager.now_spawn.interactable);
        Assert.Equal(PlacementCheck.Hint(expected, Economy.RampCost), World.Find("PlacementHint")!.GetComponent<Text>()!.text);
        var marker = s.Manager.Instanciated_Prop!.GetComponent<PlacementMarker>()!;
        Assert.True(marker.ring.gameObject.activeInHierarchy);
        Assert.Equal(ok ? RampLook.CanPlace : RampLook.CannotPlace, marker.ring.color);
        // Not by colour alone: a cross lies over a ramp that cannot go down.
        Assert.Equal(!ok, marker.cross.activeInHierarchy);

        // Pressed in the refused rows too. A good spot ends with two ramps and 9600 cash, a bad
        // one with the first ramp only and 9800.
        s.Tap(Key.F);
        Assert.Equal(ok ? 2 : 1, s.Manager.ramps.Count);
        Assert.Equal(10_000 - (ok ? 400 : 200), ShowroomFixture.Cash);
        if (ok) Assert.False(marker.ring.gameObject.activeInHierarchy || marker.cross.activeInHierarchy, "a placed ramp loses its ring");
    }

    [Fact]
    public void A_ramp_carried_without_the_cash_for_it_says_so_and_cannot_go_down()
    {
        using var s = new ShowroomFixture(startingCash: 150);
        var player = s.Manager.Player.transform;
        player.rotation = Quaternion.Identity;
        // The same slot that counts as clear floor in the rows above, so the cash of 150 against a
        // cost of 200 is the only thing in the way.
        player.position = RampSlots.GroundFloor().ElementAt(1).position + new Vector3(0, 1.2f, -s.Manager.distance_from_camera);
        s.Tap(Key.B);
        s.Step(3);
        Assert.False(s.Manager.now_spawn.interactable);
        Assert.Equal(HudTexts.RampNeedsCash, World.Find("PlacementHint")!.GetComponent<Text>()!.text);
        s.Tap(Key.F);
        Assert.Empty(s.Manager.ramps);
        Assert.Equal(150, ShowroomFixture.Cash);
    }
}
