/*
 * Checks the pricing rule on bare numbers, with no showroom running: Aitrigger.Buys gives yes or
 * no, and Aitrigger.Judge names the side on which a price missed.
 */
namespace Showroom.Game.Tests;

public class DecisionTests
{
    /// <summary>
    /// The lower edge is exclusive and the upper one inclusive: on a 500 car, 500 is refused, 501
    /// and 850 sell, and 851 needs a rich customer, whose own limit is 950.
    /// </summary>
    [Theory]
    [InlineData(500, 501, false, true)]
    [InlineData(500, 850, false, true)]
    [InlineData(500, 500, false, false)]
    [InlineData(500, 851, false, false)]
    [InlineData(500, 950, true, true)]
    [InlineData(500, 951, true, false)]
    [InlineData(500, 499, true, false)]
    [InlineData(1_000_000, 1_700_000, false, true)]
    [InlineData(1_000_000, 1_700_001, false, false)]
    // In single precision 10000001 * 1.7 is 17000002, not 17000001.7, so 17000002 still sells.
    [InlineData(10_000_001, 17_000_002, false, true)]
    [InlineData(10_000_001, 17_000_003, false, false)]
    public void Customers_buy_above_retail_up_to_their_ceiling(int retail, int asking, bool rich, bool buys) =>
        Assert.Equal(buys, Aitrigger.Buys(asking, retail, rich));

    [Theory]
    [InlineData(500, 500, false, PriceVerdict.TooLow)]
    [InlineData(500, 499, true, PriceVerdict.TooLow)]
    [InlineData(500, 851, false, PriceVerdict.TooHigh)]
    [InlineData(500, 851, true, PriceVerdict.Fair)]
    [InlineData(500, 951, true, PriceVerdict.TooHigh)]
    public void A_refusal_says_which_side_of_the_band_the_price_fell_on(int retail, int asking, bool rich, PriceVerdict verdict) =>
        Assert.Equal(verdict, Aitrigger.Judge(asking, retail, rich));
}
