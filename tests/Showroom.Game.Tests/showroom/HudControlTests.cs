/*
 * Plays through the HUD with key presses: carrying, placing, buying and pricing in one run, then
 * turning a car and pausing. The local Tap sends keys through the engine's input and steps after
 * both press and release, so bindings are exercised and not only manager methods. Visibility is
 * judged by a control's active state or by whether World.Find returns it.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The HUD's keys reach the manager through the scene's bindings, and each control shows only when it applies.</summary>
public class HudControlTests
{
    private static void Tap(ShowroomFixture s, Key key)
    {
        // The key is seen down for one step and up for the next, so tapping the same key again
        // counts as a new press, as the two Escape taps in the pause test need.
        s.Engine.Input.Press(key);
        s.Step();
        s.Engine.Input.Release(key);
        s.Step();
    }

    [Fact]
    public void Buy_place_and_price_with_the_keyboard()
    {
        using var s = new ShowroomFixture(startingCash: 40_000);
        var m = s.Manager;
        var player = m.Player.transform;
        var slot = RampSlots.GroundFloor().First().position;
        player.position = slot + new System.Numerics.Vector3(0, 1.2f, -m.distance_from_camera);
        s.Step();

        Tap(s, Key.B);
        Assert.True(m.now_instantiated);
        // World.Find returns null for the hidden control, and the same lookup must succeed again
        // once the ramp is down.
        Assert.False(World.Find("BuyRamp") != null, "the buy control hides while a ramp is carried");
        Assert.True(m.now_spawn.gameObject.activeSelf && m.do_not_spawn.gameObject.activeSelf);
        Tap(s, Key.F);
        Assert.Single(m.ramps);
        Assert.False(m.now_spawn.gameObject.activeSelf || m.do_not_spawn.gameObject.activeSelf);
        Assert.NotNull(World.Find("BuyRamp"));
        Assert.False(player.GetComponent<FirstPersonController>()!.mouseLook.centerCam);

        var ramp = m.ramps[0].GetComponent<RampInfo>()!;
        s.Select(ramp);
        m.Spawncar.gameObject.SetActive(true);
        Tap(s, Key.C);
        Assert.True(m.cars_pannel.activeSelf);
        m.Spawncar.gameObject.SetActive(false);
        var firstCard = World.Find("Car 0")!.GetComponent<Button>()!;
        // Invokes the card's click event directly, so pointer handling takes no part here.
        firstCard.onClick.Invoke();
        s.Step();
        Assert.True(ramp.hasCar);
        Assert.False(m.cars_pannel.activeSelf);
        Assert.True(m.price_pannel.activeSelf);

        Assert.True(m.price_field.isFocused, "the price panel opens ready for typing");
        // Five above retail, typed as digits without clicking the field first, because the panel
        // is expected to have focused it.
        s.Engine.Input.Type((ramp.car!.GetComponent<CarInfo>()!.retailPrice + 5).ToString());
        s.Step();
        Tap(s, Key.Enter);
        Assert.True(ramp.price_entered);
        Assert.False(m.price_pannel.activeSelf);
    }

    [Fact]
    public void Holding_the_turn_key_turns_the_car_until_it_is_released()
    {
        using var s = new ShowroomFixture(startingCash: 40_000);
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        s.BuyCar(ramp, 0);
        s.Manager.rotate_right.gameObject.SetActive(true);
        // Takes focus off the price field that buying opened, so this test covers turning on its
        // own, without typing in play.
        s.Manager.price_field.DeactivateInputField();
        var car = ramp.car!.transform;
        var start = car.rotation;
        s.Hold(Key.E, 1f);
        var turned = Rotation.Angle(start, car.rotation);
        Assert.InRange(turned, 38f, 42.5f);
        // Half a second after release the angle must match to two decimals; a turn that kept
        // running would add about 20 degrees.
        s.StepSeconds(0.5f);
        Assert.Equal(turned, Rotation.Angle(start, car.rotation), 2);
    }

    [Fact]
    public void Pause_holds_time_and_resume_releases_it()
    {
        using var s = new ShowroomFixture();
        Tap(s, Key.Escape);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(World.Find("PausePanel") != null);
        Tap(s, Key.Escape);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(World.Find("PausePanel"));
    }
}
