/*
 * Drives the showroom with key taps and button clicks and compares what each control shows with
 * what the manager, ramps and cash then hold. Aim positions the player for carrying a ramp, while
 * the fixture's Select and Park move between standing at a ramp's board and standing away from it.
 * Steps within a test build on each other: cash, placed ramps and open panels carry over from one
 * block to the next, so inserting or reordering actions changes later expectations.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The showroom's controls, pressed as a player presses them: each one usable exactly while its action is possible, and acting on the ramp the player stands at.</summary>
public class ControlStateTests
{
    private static Vector3 Slot(int i) => RampSlots.GroundFloor().ElementAt(i).position;

    /// <summary>Stands the player so that a carried ramp hangs over the floor point, facing north.</summary>
    private static void Aim(ShowroomFixture s, Vector3 at)
    {
        var player = s.Manager.Player.transform;
        player.rotation = Quaternion.Identity;
        // With no rotation the player faces along positive Z, so standing distance_from_camera
        // back on Z brings the carried ramp over the requested point.
        player.position = at + new Vector3(0, 1.2f, -s.Manager.distance_from_camera);
        s.Step(3);
    }

    private static bool Shown(Button b) => b.gameObject.activeInHierarchy;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carried_ramp_can_be_placed_exactly_while_it_overlaps_nothing_in_a_fresh_and_a_restored_showroom(bool restarted)
    {
        using var s = new ShowroomFixture(startingCash: 10_000);
        Aim(s, Slot(0));
        s.Tap(Key.B);
        s.Tap(Key.F);
        Assert.Single(s.Manager.ramps);
        // The restarted case repeats the same checks against a ramp that was restored instead of
        // placed in this session, so overlap detection must work for both.
        if (restarted)
        {
            s.StepSeconds(1.5f);
            s.Restart();
            Assert.Single(s.Manager.ramps);
        }

        Aim(s, Slot(1));
        s.Tap(Key.B);
        Assert.True(Shown(s.Manager.now_spawn));
        Assert.True(s.Manager.now_spawn.interactable, "clear of everything, the ramp can go down");
        // Only 1.5 units from the centre of the first slot, so the two ramps overlap. The place
        // key must then do nothing, which the unchanged count of one confirms.
        Aim(s, Slot(0) + new Vector3(1.5f, 0, 0));
        Assert.False(s.Manager.now_spawn.interactable, "the carried ramp overlaps the placed one");
        s.Tap(Key.F);
        Assert.Single(s.Manager.ramps);

        Aim(s, Slot(1));
        Assert.True(s.Manager.now_spawn.interactable);
        s.Tap(Key.F);
        Assert.Equal(2, s.Manager.ramps.Count);
        // Two ramps at 200 each leave 9,600. The place key pressed during the overlap must have
        // cost nothing.
        Assert.Equal(10_000 - 400, ShowroomFixture.Cash);
    }

    [Fact]
    public void Buying_and_pricing_act_on_the_ramp_the_player_stands_at_after_another_ramp_is_placed()
    {
        using var s = new ShowroomFixture(startingCash: 60_000);
        var m = s.Manager;
        var a = s.PlaceRamp(Slot(0));
        s.StepSeconds(1.2f);
        s.Select(a);
        // From A's board, set a second ramp down to the east.
        m.Player.transform.rotation = Rotation.Euler(0, 90, 0);
        s.Tap(Key.B);
        s.Tap(Key.F);
        Assert.Equal(2, m.ramps.Count);
        var b = m.ramps[1].GetComponent<RampInfo>()!;

        // Ramp b was placed last, but the player is at a. The purchase and the price must follow
        // the player's position and not the most recently placed ramp.
        s.BuyCar(a, 0);
        Assert.True(a.hasCar);
        Assert.False(b.hasCar);
        int retail = a.car!.GetComponent<CarInfo>()!.retailPrice;
        Assert.Equal("$" + retail, a.price_text.text);
        Assert.Equal("", b.price_text.text);

        Assert.True(m.price_field.isFocused);
        // The typed price is retail + 300, so it can't be confused with the retail price the ramp
        // showed before.
        s.Engine.Input.Type((retail + 300).ToString());
        s.Step();
        s.Tap(Key.Enter);
        s.StepSeconds(1.5f);
        Assert.Equal("$" + (retail + 300), a.offer_price.text);
        Assert.True(s.Records[a.rampID].HasPrice);
        Assert.Equal(retail + 300, s.Records[a.rampID].carPrice);
        Assert.False(s.Records[b.rampID].HasPrice);

        s.Restart();
        var restored = s.Manager.ramps;
        // The rampID indexes both the saved records and the restored list, so ramps must come back
        // in the same order for these lookups to find a and b.
        var again = restored[a.rampID].GetComponent<RampInfo>()!;
        Assert.True(again.hasCar && again.price_entered);
        Assert.Equal(retail + 300, again.car!.GetComponent<CarInfo>()!.userPrice);
        Assert.False(restored[b.rampID].GetComponent<RampInfo>()!.hasCar);
    }

    [Fact]
    public void While_the_price_field_has_focus_the_turn_keys_turn_the_car_and_digits_still_go_to_the_field()
    {
        using var s = new ShowroomFixture(startingCash: 40_000);
        var buyRamp = World.Find("BuyRamp")!.GetComponent<Button>()!;
        var ramp = s.PlaceRamp(Slot(0));
        s.BuyCar(ramp, 0);
        Assert.True(s.Manager.price_field.isFocused);
        var car = ramp.car!.transform;
        var start = car.rotation;
        s.Hold(Key.E, 1f);
        // One second of holding the key turns the car by roughly 40 degrees; the range leaves room
        // for where the first and last steps fall.
        Assert.InRange(Rotation.Angle(start, car.rotation), 38f, 42.5f);
        Assert.True(s.Manager.price_field.isFocused);
        s.Engine.Input.Type("25q");
        s.Step();
        // The letter is dropped and the digits stay. The text being just 25 also shows that the
        // turn key held earlier typed nothing.
        Assert.Equal("25", s.Manager.price_field.text);

        Assert.False(Shown(buyRamp), "no ramp is bought from the price panel");
        int cash = ShowroomFixture.Cash;
        s.Tap(Key.B);
        Assert.True(s.Manager.price_pannel.activeSelf && s.Manager.price_field.isFocused, "B leaves the price panel open");
        // There may be no prop at all, so it is checked for being alive first; what matters is
        // that no ramp is being carried.
        Assert.False(s.Manager.Instanciated_Prop.IsAlive() && s.Manager.Instanciated_Prop!.GetComponent<RampInfo>()!.IsCarried);
        Assert.Equal(cash, ShowroomFixture.Cash);
        s.Park();
        Assert.True(Shown(buyRamp), "away from the board the ramp control is back");
    }

    [Fact]
    public void Each_ramp_control_shows_exactly_while_its_action_is_possible()
    {
        using var s = new ShowroomFixture(startingCash: 40_000);
        var m = s.Manager;
        var ramp = s.PlaceRamp(Slot(0));
        var buyRamp = World.Find("BuyRamp")!.GetComponent<Button>()!;
        s.Select(ramp);
        Assert.True(Shown(m.Spawncar));

        s.Tap(Key.C);
        Assert.True(m.cars_pannel.activeSelf);
        // The open catalogue hides the car control and the ramp control together, and the B key
        // must respect that as well as the button.
        Assert.False(Shown(m.Spawncar) || Shown(buyRamp));
        s.Tap(Key.B);
        Assert.False(m.Instanciated_Prop!.GetComponent<RampInfo>()!.IsCarried, "B under the open catalogue carries nothing");
        s.Tap(Key.Escape);
        Assert.False(m.cars_pannel.activeSelf);
        Assert.True(Shown(m.Spawncar), "the car control is back after Escape");

        s.Tap(Key.C);
        s.Click(World.Find("Close")!.GetComponent<Button>()!);
        Assert.True(Shown(m.Spawncar), "the car control is back after Close");

        // Leaves exactly 100, too little for the first car. The refusal must bring the car control
        // back just as Escape and Close do.
        m.deductcash(ShowroomFixture.Cash - 100);
        s.Tap(Key.C);
        s.Click(World.Find("Car 0")!.GetComponent<Button>()!);
        Assert.False(ramp.hasCar);
        Assert.True(Shown(m.Spawncar), "the car control is back after a refusal for cash");
        // Refills the balance, since the purchase at the end of the test needs it.
        m.addcash(40_000);

        s.Tap(Key.C);
        s.Park();
        Assert.False(m.cars_pannel.activeSelf, "walking away closes the catalogue");
        Assert.False(Shown(m.Spawncar), "and hides the car control");

        s.BuyCar(ramp, 0);
        Assert.True(ramp.hasCar);
        Assert.True(Shown(m.rotate_left) && Shown(m.rotate_right), "the turn controls show at once after buying");
        Assert.False(Shown(m.Spawncar));
        s.Park();
        Assert.False(Shown(m.rotate_left) || m.price_pannel.activeSelf);
    }

    [Fact]
    public void The_catalogue_marks_the_cars_the_cash_does_not_cover()
    {
        // The ramp takes 200, leaving 3,000. The test relies on Car 0 costing no more than that
        // and Car 1 costing more, but no more than the 4,000 reached after the top-up.
        using var s = new ShowroomFixture(startingCash: 3_200);
        var ramp = s.PlaceRamp(Slot(0));
        s.Select(ramp);
        s.Tap(Key.C);
        // Looks the label up again on each call, so the last check reads the colour after the cash
        // has changed while the catalogue stays open.
        var price = (int i) => World.Find($"Car {i}")!.transform.Find("Body/Price")!.GetComponent<Text>()!.color;
        Assert.Equal(UiPalette.Money, price(0));
        Assert.Equal(UiPalette.Refusal, price(1));
        s.Manager.addcash(1_000);
        s.Step();
        Assert.Equal(UiPalette.Money, price(1));
    }
}
