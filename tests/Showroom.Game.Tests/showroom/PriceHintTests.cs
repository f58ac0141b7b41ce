using Showroom.Platform;

namespace Showroom.Game.Tests;

public class PriceHintTests
{
    [Fact]
    public void The_price_panel_states_the_accepted_band_and_keeps_focus_after_a_warning()
    {
        using var s = new ShowroomFixture(startingCash: 40_000);
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        s.BuyCar(ramp, 0);
        int retail = ramp.car!.GetComponent<CarInfo>()!.retailPrice;
        s.Step();
        Assert.Equal($"Accepted from ${retail} to ${2 * retail}", World.Find("Hint")!.GetComponent<Text>()!.text);

        s.Engine.Input.Type((2 * retail + 1).ToString());
        s.Step();
        s.Tap(Key.Enter);
        Assert.Equal("Price is too high", s.Manager.price_high_low.text);
        Assert.True(s.Manager.price_pannel.activeSelf);
        Assert.True(s.Manager.price_field.isFocused, "after a warning the field is ready for a better price");
        s.Engine.Input.Type((2 * retail).ToString());
        s.Step();
        s.Tap(Key.Enter);
        Assert.False(s.Manager.price_pannel.activeSelf);
        Assert.Equal(2 * retail, ramp.car!.GetComponent<CarInfo>()!.userPrice);
    }
}
