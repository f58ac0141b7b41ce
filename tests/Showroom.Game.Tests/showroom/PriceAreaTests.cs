/*
 * Checks what happens around a ramp as the player moves: which controls its price area brings up,
 * how its board turns, and that the open door lets the player in. Most positions are set directly
 * and followed by a few steps, so that the game can react to the move. Only the door test walks,
 * by holding a key down.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The player walking (here: stepping) into a ramp's price area makes it the current ramp and shows what it needs.</summary>
public class PriceAreaTests
{
    /// <summary>
    /// Takes the area's X and Z but sets the height from the ramp, half a body up, because the
    /// player's position is the middle of the body.
    /// </summary>
    private static void StandInPriceArea(ShowroomFixture s, RampInfo ramp)
    {
        var spot = ramp.Price_Board.Find("pricearea")!.position;
        s.Manager.Player.transform.position = new Vector3(spot.X, ramp.transform.position.Y + PlayerRig.BodyHeight / 2, spot.Z);
        s.Step(3);
    }

    [Fact]
    public void An_empty_ramp_offers_the_catalogue_and_a_carred_ramp_the_price_and_turning()
    {
        using var s = new ShowroomFixture(startingCash: 60_000);
        var m = s.Manager;
        var empty = s.PlaceRamp(RampSlots.GroundFloor().ElementAt(0).position);
        var stocked = s.PlaceRamp(RampSlots.GroundFloor().ElementAt(1).position);
        s.BuyCar(stocked, 0);
        // Buying a car leaves this panel open. It is closed by hand so that only entering the area
        // can open it again.
        m.price_pannel.SetActive(false);
        CustomerFixture.ParkPlayer(s);
        s.Step(3);

        StandInPriceArea(s, empty);
        Assert.Same(empty, m.rampInfo);
        Assert.True(m.Spawncar.gameObject.activeSelf);
        Assert.False(m.price_pannel.activeSelf);

        // The player leaves the first area before entering the second, so each visit is an entry
        // of its own.
        CustomerFixture.ParkPlayer(s);
        s.Step(3);
        StandInPriceArea(s, stocked);
        Assert.Same(stocked, m.rampInfo);
        Assert.True(m.price_pannel.activeSelf && m.rotate_left.gameObject.activeSelf && m.rotate_right.gameObject.activeSelf);
        Assert.False(m.cars_pannel.activeSelf);
        Assert.False(m.Spawncar.gameObject.activeSelf);

        CustomerFixture.ParkPlayer(s);
        s.Step(3);
        Assert.False(m.price_pannel.activeSelf || m.rotate_left.gameObject.activeSelf);
    }

    [Fact]
    public void Price_boards_turn_to_face_the_player()
    {
        using var s = new ShowroomFixture(startingCash: 1_000);
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        s.Manager.Player.transform.position += new Vector3(-1, 0, 0);
        s.Step(2);
        var sign = ramp.Price_Board.Find("Sign")!;
        var toEye = Vector3.Normalize(Camera.main!.transform.position - sign.position);
        // A dot product of unit vectors near 1 means the sign points straight at the camera. The
        // text's forward runs the other way, so its product is near -1.
        Assert.True(Vector3.Dot(sign.forward, toEye) > 0.999f);
        var text = ramp.offer_price.transform;
        Assert.True(Vector3.Dot(text.forward, toEye) < -0.999f, "the text is read from the side the player is on");

        // Far to the side it stops where its edge would reach the turning car.
        s.Manager.Player.transform.position += new Vector3(-6, 0, 0);
        s.Step(2);
        var outward = -Vector3.UnitZ;
        // The height is dropped so that only the turn about the upright axis is measured. The
        // angle from straight outward is then compared in whole degrees with the largest turn
        // allowed.
        var flat = Vector3.Normalize(sign.forward with { Y = 0 });
        Assert.Equal(RampLook.SignMaxTurn, MathF.Acos(Vector3.Dot(flat, outward)) * 180f / MathF.PI, 0);
    }

    [Fact]
    public void The_player_walks_in_through_the_open_door()
    {
        using var s = new ShowroomFixture();
        // Gives the door time to slide open before the walk begins.
        s.StepSeconds(2.5f);
        var player = s.Manager.Player.transform;
        Assert.True(player.position.Z < 0, "the player starts outside");
        s.Engine.Input.Press(Key.W);
        s.StepSeconds(4f);
        s.Engine.Input.Release(Key.W);
        Assert.True(player.position.Z > 3f, $"the player stopped at {player.position}");
    }
}
