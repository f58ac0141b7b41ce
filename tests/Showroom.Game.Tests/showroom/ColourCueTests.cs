/*
 * Checks that price verdicts, affordability, chart series and placement can be told apart without
 * relying on colour, and that colours follow the chosen palette. The tests set up a ramp, the
 * catalogue or a chart through ShowroomFixture, then compare text, icon or outline together with
 * the colour. CustomerFixture supplies a priced ramp and the customer where a sale is needed.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>What a colour says is said by a word, an icon or a shape as well, and the chosen palette colours it.</summary>
public class ColourCueTests
{
    [Theory]
    [InlineData(1400, "\u2713 Fair price", true)]
    [InlineData(5000, "\u2715 Too high", false)]
    [InlineData(900, "\u2715 Too low", false)]
    public void The_board_says_under_the_asking_price_whether_a_customer_pays_it(int asking, string verdict, bool sells)
    {
        using var s = new ShowroomFixture(startingCash: 200_000);
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        s.BuyCar(ramp, 0);
        // A fixed retail price makes the rows readable: asking 1400 is 1.4 times it and fair, 5000
        // is five times it and too high, and 900 is below it and too low. It must be set before
        // the price is entered.
        ramp.car!.GetComponent<CarInfo>()!.retailPrice = 1000;
        s.StepSeconds(1.2f);
        s.Price(ramp, asking.ToString());
        Assert.Equal(("$" + asking, verdict), (ramp.offer_price.text, ramp.price_verdict.text));
        Assert.Equal(sells ? RampVisual.OfferGreen : RampVisual.OfferUnsold, ramp.price_verdict.color);
    }

    [Fact]
    public void A_sold_car_leaves_the_board_empty_of_its_verdict_too()
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        CustomerFixture.ParkPlayer(s);
        var ramp = CustomerFixture.PricedRamp(s, 0, 0);
        s.StepSeconds(1.2f);
        // The verdict has to be there before the sale, or finding it empty afterwards would prove
        // nothing.
        Assert.Equal(CueTexts.BoardFair, ramp.price_verdict.text);
        CustomerFixture.Spawn(s);
        Assert.True(CustomerFixture.StepUntil(s, () => !ramp.car.IsAlive(), 120f), "no sale");
        Assert.Equal(("", ""), (ramp.offer_price.text, ramp.price_verdict.text));
    }

    [Fact]
    public void Catalogue_prices_the_cash_cannot_pay_carry_a_cross_and_the_others_a_tick()
    {
        int cheapest = CarCatalogue.Cars.Where(c => !c.locked).Min(c => c.price);
        // The ramp takes the extra 200, which leaves exactly the price of the cheapest unlocked
        // car. That car must still get a tick, since a price equal to the cash can be paid.
        using var s = new ShowroomFixture(startingCash: cheapest + 200);
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        s.Select(ramp);
        s.Tap(Key.C);
        var controls = s.Manager.GetComponent<ShowroomControls>()!;
        // Both marks must occur, otherwise the loop below could pass having seen only one of its
        // two cases.
        Assert.Contains(controls.cardMarks, m => m.icon == UiIcon.Check);
        Assert.Contains(controls.cardMarks, m => m.icon == UiIcon.Cross);
        for (int i = 0; i < controls.cardMarks.Length; i++)
        {
            bool affords = controls.cardCosts[i] <= ShowroomFixture.Cash; // free mode charges the retail price
            Assert.Equal((affords ? UiIcon.Check : UiIcon.Cross, affords ? UiPalette.Money : UiPalette.Refusal), (controls.cardMarks[i].icon, controls.cardPrices[i].color));
        }
    }

    /// <summary>
    /// Compares the fair bubble with both refusals, for rich customers and for the others, which
    /// makes four pairs.
    /// </summary>
    [Fact]
    public void A_sale_and_a_refusal_bubble_say_different_words()
    {
        foreach (var rich in new[] { false, true })
            foreach (var verdict in new[] { PriceVerdict.TooHigh, PriceVerdict.TooLow })
                Assert.NotEqual(CustomerWords.Bubble(PriceVerdict.Fair, rich), CustomerWords.Bubble(verdict, rich));
    }

    [Fact]
    public void A_bar_charts_second_series_is_outlined_and_the_legend_names_each_style()
    {
        using var s = new ShowroomFixture(startingCash: 1000);
        s.Tap(Key.J);
        var chart = World.FindFirst<BooksScreen>()!.charts[1];
        // A model built by hand with one category and two series gives exactly two bars, in series
        // order: the first has outline width 0 and the second is outlined.
        var model = new ChartModel { Title = "Sales", Bars = true, HasData = true };
        model.Categories.Add("10:00");
        model.Series.Add(new BarSeries("sales", BooksLook.Sales, [3]));
        model.Series.Add(new BarSeries("refusals", BooksLook.Refusals, [2]));
        chart.Show(model);
        var bars = chart.plot.GetComponentsInChildren<Image>().Where(i => i.gameObject.name == "Bar").ToList();
        Assert.Equal(2, bars.Count);
        Assert.Equal((0f, BooksLook.OutlineWidth), (bars[0].outlineWidth, bars[1].outlineWidth));
        Assert.Contains($"sales ({CueTexts.Filled})", chart.legend.text);
        Assert.Contains($"refusals ({CueTexts.Outlined})", chart.legend.text);
    }

    [Fact]
    public void A_palette_chosen_while_a_ramp_is_carried_colours_its_ring_cash_and_board_at_once()
    {
        using var s = new ShowroomFixture(startingCash: 10_000);
        var priced = CustomerFixture.PricedRamp(s, 0, 0);
        s.StepSeconds(1.2f);
        var player = s.Manager.Player.transform;
        player.rotation = Quaternion.Identity;
        // The carried ramp is held ahead of the player by distance_from_camera, so stepping back
        // by that much puts it 1.5 to the side of the placed one. That is too close, so the marker
        // starts in the Bad colour.
        player.position = priced.transform.position + new Vector3(1.5f, 1.2f, -s.Manager.distance_from_camera);
        s.Step(2);
        s.Tap(Key.B);
        s.Step(3);
        var marker = s.Manager.Instanciated_Prop!.GetComponent<PlacementMarker>()!;
        Assert.Equal(MeaningPalettes.Default.Bad, marker.ring.color);

        // The palette changes while the ramp is still in hand. Nothing is picked up, placed or
        // priced again, so the new colours must reach objects that already exist.
        Settings.Set(PlayerSettings.Palette, MeaningPalettes.Tritanopia.Name);
        s.Step(2);
        var p = MeaningPalettes.Tritanopia;
        Assert.Equal((p.Bad, p.Bad), (marker.ring.color, marker.crossArms[0].color));
        Assert.Equal(p.Good, World.Find("total_cash")!.GetComponent<Text>()!.color);
        Assert.Equal((p.GoodInk, p.GoodInk), (priced.offer_price.color, priced.price_verdict.color));
    }
}
