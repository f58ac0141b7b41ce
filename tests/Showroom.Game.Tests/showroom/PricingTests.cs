/*
 * Enters prices through the fixture's Price, which fills the field and calls offerprice directly,
 * and turns a car through the manager's rotation calls. PricedScene prepares a bought car with a
 * known retail price and hands over a running fixture that the calling test must dispose. Results
 * are read from the ramp, its car, the panel and the saved record.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class PricingTests
{
    /// <summary>A ramp with a car whose retail price is set to the case's value.</summary>
    private static (ShowroomFixture s, RampInfo ramp) PricedScene(int retail)
    {
        var s = new ShowroomFixture(startingCash: 200_000);
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        s.BuyCar(ramp, 0);
        // Set after the purchase to make the limits known: a retail price of 500 accepts 500 to
        // 1000, both ends included.
        ramp.car!.GetComponent<CarInfo>()!.retailPrice = retail;
        // A new ramp's record appears only after a delay of about a second; waiting here lets the
        // tests index Records by rampID straight after a price.
        s.StepSeconds(1.2f);
        return (s, ramp);
    }

    [Theory]
    [InlineData(500, "500", true, "")]
    [InlineData(500, "1000", true, "")]
    [InlineData(500, "1001", false, "Price is too high")]
    [InlineData(500, "499", false, "Price is too low")]
    [InlineData(100, "0150", true, "")]
    public void Entries_are_judged_against_retail_and_always_offered(int retail, string typed, bool panelCloses, string warning)
    {
        var (s, ramp) = PricedScene(retail);
        // PricedScene leaves the fixture open, so this disposes it when the test ends, also when
        // an assertion throws.
        using var _ = s;
        s.Manager.price_pannel.SetActive(true);
        s.Price(ramp, typed);
        // A refused price is stored as well: 1001 against 500 still reaches the board, the car and
        // the record, and only the open panel and the warning tell it apart. The board shows the
        // text as typed, so "0150" reads "$0150" while the stored price is 150.
        Assert.True(ramp.price_entered);
        Assert.Equal("$" + typed, ramp.offer_price.text);
        Assert.Equal(int.Parse(typed), ramp.car!.GetComponent<CarInfo>()!.userPrice);
        Assert.Equal(!panelCloses, s.Manager.price_pannel.activeSelf);
        if (warning != "") Assert.Equal(warning, s.Manager.price_high_low.text);
        Assert.Equal("", s.Manager.price_field.text);
        var record = s.Records[ramp.rampID];
        Assert.True(record.HasPrice);
        Assert.Equal(int.Parse(typed), record.carPrice);
    }

    /// <summary>
    /// The last two cases exceed an int. 4294967296 is 2 to the power 32, which would become 0 if
    /// it were cut to 32 bits, so overflow must be refused and not wrapped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("12a")]
    [InlineData("4294967296")]
    [InlineData("99999999999")]
    public void Entries_that_are_not_a_whole_number_change_nothing(string typed)
    {
        var (s, ramp) = PricedScene(500);
        using var _ = s;
        s.Manager.price_pannel.SetActive(true);
        var boardBefore = ramp.offer_price.text;
        s.Price(ramp, typed);
        Assert.False(ramp.price_entered);
        Assert.Equal(boardBefore, ramp.offer_price.text);
        Assert.True(s.Manager.price_pannel.activeSelf);
        // Text that is no number stays in the field, whereas a number outside the band is cleared
        // from it.
        Assert.Equal(typed, s.Manager.price_field.text);
        Assert.False(s.Records[ramp.rampID].HasPrice);
        Assert.NotEqual("", s.Manager.price_high_low.text);
    }

    [Fact]
    public void Two_seconds_of_rotation_turn_the_car_eighty_degrees_and_time_scale_zero_holds_it()
    {
        var (s, ramp) = PricedScene(500);
        using var _ = s;
        var car = ramp.car!.transform;
        var start = car.rotation;
        s.Manager.start_rotation(true);
        s.StepSeconds(2f);
        s.Manager.end_rotation();
        s.Step();
        // Eighty degrees in two seconds is 40 a second; the range leaves room for a frame more or
        // less at either end.
        Assert.InRange(Rotation.Angle(start, car.rotation), 79f, 81.5f);
        var held = car.rotation;
        s.Manager.start_rotation(false);
        Time.timeScale = 0;
        s.StepSeconds(1f);
        // A second at normal speed would turn the car about 40 degrees, so staying under 1.5 shows
        // that the rotation follows the time scale.
        Assert.True(Rotation.Angle(held, car.rotation) < 1.5f);
        // The time scale is static and not part of this scene's objects, so it is set back here.
        Time.timeScale = 1;
        s.Manager.end_rotation();
    }
}
