/*
 * Buys a car and enters three prices by typing and pressing Enter, so focus, warning, panel and
 * board colour are tested through the input state. The prices run from one above the accepted
 * band, to its upper end, to the highest one an ordinary customer pays.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class PriceHintTests
{
    [Fact]
    public void The_price_panel_states_the_accepted_band_and_where_customers_buy_and_the_board_marks_a_price_nobody_pays()
    {
        using var s = new ShowroomFixture(startingCash: 40_000);
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        s.BuyCar(ramp, 0);
        int retail = ramp.car!.GetComponent<CarInfo>()!.retailPrice;
        s.Step();
        // The selling limits come from Aitrigger, so the expected hint follows its rule. The lower
        // ends differ by one: retail itself is accepted, but customers buy from retail + 1.
        long top = Aitrigger.HighestSale(retail, rich: false), richTop = Aitrigger.HighestSale(retail, rich: true);
        Assert.Equal($"Accepted from ${retail} to ${2 * retail}\nCustomers buy ${retail + 1}-${top} (rich ${richTop})", World.Find("Hint")!.GetComponent<Text>()!.text);
        var board = ramp.offer_price;

        s.Engine.Input.Type((2 * retail + 1).ToString());
        s.Step();
        s.Tap(Key.Enter);
        Assert.Equal("Price is too high", s.Manager.price_high_low.text);
        Assert.Equal(RampVisual.OfferUnsold, board.color);
        Assert.True(s.Manager.price_pannel.activeSelf);
        Assert.True(s.Manager.price_field.isFocused, "after a warning the field is ready for a better price");
        // Twice retail is the last accepted price, so the panel closes, yet the board keeps the
        // unsold colour: being accepted does not mean that a customer pays it.
        s.Engine.Input.Type((2 * retail).ToString());
        s.Step();
        s.Tap(Key.Enter);
        Assert.False(s.Manager.price_pannel.activeSelf);
        Assert.Equal(2 * retail, ramp.car!.GetComponent<CarInfo>()!.userPrice);
        Assert.Equal(RampVisual.OfferUnsold, board.color);

        // Select returns at once while the ramp is still at hand, so the player has to leave
        // first; entering again reopens the panel that the accepted price closed.
        s.Park();
        s.Select(ramp);
        s.Engine.Input.Type(top.ToString());
        s.Step();
        s.Tap(Key.Enter);
        Assert.Equal("$" + top, board.text);
        Assert.Equal(RampVisual.OfferGreen, board.color);
    }
}
