/*
 * Pins the texts and price bands that are worked out from the shared economy numbers. The first
 * test compares finished strings with literals, so changing a price or a ceiling shows up here as
 * a changed label. The second checks at each edge that the band PriceBands.Of gives agrees with
 * the buying rule in Aitrigger.
 */
namespace Showroom.Game.Tests;

/// <summary>Labels built from the economy table read as the game has always shown them.</summary>
public sealed class EconomyLabelTests
{
    [Fact]
    public void Labels_built_from_the_table_keep_their_texts()
    {
        Assert.Equal(
            ["Buy ramp  $200", "[F] Place the ramp here  ($200)", "Not enough cash: a ramp costs $200", "Unlocks at $80000", "Unlock at $50000"],
            [HudTexts.BuyRamp, HudTexts.PlaceHere, HudTexts.RampNeedsCash, HudTexts.CarsLocked, HudTexts.AreaUnlockOffer]);
        Assert.Equal("Premium cars unlock at $80000 (you have $120)", HudTexts.CarsNeedCash(120));
        Assert.Equal("The upper floor opens at $50000 (you have $0)", HudTexts.AreaNeedsCash(0));
        // At this retail 1.7x would be 2550000000, beyond the largest int, so both customer
        // ceilings stop at 2147483647. The accepted upper limit is twice retail and is still
        // printed in full as 3000000000.
        Assert.Equal("Accepted from $1500000000 to $3000000000\nCustomers buy $1500000001-$2147483647 (rich $2147483647)",
            HudTexts.PriceRange(1_500_000_000, Aitrigger.HighestSale(1_500_000_000, false), Aitrigger.HighestSale(1_500_000_000, true)));
        Assert.Equal("Accepted from $1000 to $2000\nCustomers buy $1001-$1700 (rich $1900)",
            HudTexts.PriceRange(1000, Aitrigger.HighestSale(1000, false), Aitrigger.HighestSale(1000, true)));
        Assert.Equal(
            ["fair: above retail, up to 1.7x", "fair: above retail, up to 1.9x", "too high: over 1.7x retail", "too high: over 1.9x retail", "too low: not above retail"],
            [CustomerWords.Reason(PriceVerdict.Fair, false), CustomerWords.Reason(PriceVerdict.Fair, true),
             CustomerWords.Reason(PriceVerdict.TooHigh, false), CustomerWords.Reason(PriceVerdict.TooHigh, true),
             CustomerWords.Reason(PriceVerdict.TooLow, true)]);
        Assert.Equal(["up to 1.0x", "1.0-1.3x", "1.3-1.5x", "1.5-1.7x", "1.7-1.9x", "over 1.9x"], PriceBands.Labels);
        Assert.Contains(LevelTable.Briefs, b => b.EndsWith("up to 1.7x.", StringComparison.Ordinal));
    }

    /// <summary>The book bands end on the customers' ceilings, so each band sells all or nothing to one kind of customer.</summary>
    [Theory]
    [InlineData(1000, 1000, 0)]
    [InlineData(1000, 1700, 3)]
    [InlineData(1000, 1701, 4)]
    [InlineData(1000, 1900, 4)]
    [InlineData(1000, 1901, 5)]
    public void Band_edges_are_the_customers_ceilings(int retail, int asking, int band)
    {
        Assert.Equal(band, PriceBands.Of(asking, retail));
        // Bands 1 to 3 lie above retail and up to 1.7x, where both kinds buy; band 4 sells to rich
        // customers only. For example, 1701 on a 1000 car is band 4, so Buys is false for an
        // ordinary customer while AnyoneBuys is true. Band 0 includes a price equal to retail and
        // sells to nobody.
        bool fair = band is > 0 and <= 3;
        Assert.Equal(fair, Aitrigger.Buys(asking, retail, rich: false));
        Assert.Equal(band is > 0 and <= 4, Aitrigger.AnyoneBuys(asking, retail));
    }
}
