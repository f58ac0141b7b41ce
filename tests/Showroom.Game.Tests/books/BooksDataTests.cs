/*
 * Checks the figures drawn from sale records: totals, hours, price bands, best sellers, the choice
 * of records by mode and level, and the axis ticks. The main test feeds one fixed journal of six
 * records to BooksData.From and compares every result with sums done by hand. The scope test goes
 * through BooksScope instead, which picks the records before they are summed up.
 */
namespace Showroom.Game.Tests;

/// <summary>The numbers behind the Books charts, for a small journal worked out by hand.</summary>
public class BooksDataTests
{
    private static SaleRecord Line(double time, string car, int retail, int asking, bool rich, bool sale, int cash, string mode = "free", int? level = null) => new()
    {
        GameTime = time, Mode = mode, Level = level, Car = car, RetailPrice = retail, AskingPrice = asking,
        Customer = rich ? SaleRecord.Rich : SaleRecord.Ordinary, Outcome = sale ? SaleRecord.Sale : SaleRecord.Refusal, Cash = cash,
    };

    /// <summary>
    /// Cash is the balance after the decision: 1850 + 851 = 2701, then 2701 + 1200 = 3901, while a
    /// refusal repeats the balance before it. Changing a price here means reworking the later
    /// balances and the expected sums below.
    /// </summary>
    private static readonly SaleRecord[] Journal =
    {
        Line(100, "Zephi", 500, 850, rich: false, sale: true, cash: 1850),     // 1.7x exactly: the 1.5-1.7 band
        Line(200, "Zephi", 500, 851, rich: false, sale: false, cash: 1850),    // just over: the 1.7-1.9 band
        Line(300, "Tindra", 500, 851, rich: true, sale: true, cash: 2701),
        Line(3700, "Tindra", 500, 500, rich: false, sale: false, cash: 2701),  // retail itself: up to 1.0x
        Line(11000, "Pellora", 1000, 1200, rich: true, sale: true, cash: 3901),// hour 3, after an empty hour 2
        Line(11100, "Brisca", 1000, 2500, rich: true, sale: false, cash: 3901),
    };

    [Fact]
    public void A_small_journal_gives_its_sums_hours_bands_and_best_sellers()
    {
        var d = BooksData.From(Journal);
        Assert.Equal((3, 3), (d.Sales, d.Refusals));
        Assert.Equal(850 + 851 + 1200, d.Takings);
        // Asking price less retail price, for sales only: 850 - 500, 851 - 500 and 1200 - 1000.
        Assert.Equal(350 + 351 + 200, d.Profit);
        Assert.Equal(new long[] { 1850, 1850, 2701, 2701, 3901, 3901 }, d.Cash.Select(c => c.Value));
        Assert.Equal(new[] { new TimeValue(100, 350), new TimeValue(300, 351), new TimeValue(11000, 200) }, d.Profits);

        // The hour is the game time divided by 3600, rounded down: 3700 falls in hour 1 and 11000
        // in hour 3. Hour 2 had no customers but keeps its place with zeros. Sales come before
        // refusals.
        Assert.Equal(new[] { new HourTally(0, 2, 1), new HourTally(1, 0, 1), new HourTally(2, 0, 0), new HourTally(3, 1, 1) }, d.Hours);

        // The four counts are ordinary offers, ordinary sales, rich offers and rich sales. A band
        // includes its upper edge: 850 / 500 = 1.7 stays in 1.5-1.7x, while 851 / 500 = 1.702
        // moves up.
        Assert.Equal(new[]
        {
            new BandTally("up to 1.0x", 1, 0, 0, 0),
            new BandTally("1.0-1.3x", 0, 0, 1, 1),
            new BandTally("1.3-1.5x", 0, 0, 0, 0),
            new BandTally("1.5-1.7x", 1, 1, 0, 0),
            new BandTally("1.7-1.9x", 1, 0, 1, 1),
            new BandTally("over 1.9x", 0, 0, 1, 0),
        }, d.Bands);
        // A share is sales over offers for one kind of customer: here 1 of 1 rich and 0 of 1
        // ordinary.
        Assert.Equal(1.0, d.Bands[4].RichShare);
        Assert.Equal(0.0, d.Bands[4].OrdinaryShare);

        // One sale each: the bigger takings first, then by name.
        Assert.Equal(new[] { new CarTally("Pellora", 1, 1200), new CarTally("Tindra", 1, 851), new CarTally("Zephi", 1, 850) }, d.BestSellers);
    }

    [Fact]
    public void An_empty_journal_has_nothing_to_chart()
    {
        var d = BooksData.From(Array.Empty<SaleRecord>());
        Assert.True(d.IsEmpty);
        Assert.Empty(d.Cash);
        Assert.Empty(d.Hours);
        Assert.Empty(d.Profits);
        Assert.Empty(d.BestSellers);
        Assert.All(d.Bands, b => Assert.Equal(0, b.OrdinaryOffers + b.RichOffers));
    }

    [Fact]
    public void Level_mode_covers_the_current_level_or_all_levels_and_free_mode_everything()
    {
        var journal = new[]
        {
            Line(1, "Zephi", 500, 700, false, true, 0),
            Line(2, "Zephi", 500, 700, false, true, 0, "level", 2),
            Line(3, "Zephi", 500, 700, false, true, 0, "level", 3),
        };
        var scope = new BooksScope();
        foreach (var line in journal) scope.Add(line);
        // Free mode counts the two level records as well, hence 3; level mode leaves the free one
        // out. The distinct times 1, 2 and 3 show below which records were picked.
        Assert.Equal(3, scope.For(levelMode: false, level: 0, allLevels: false).Sales);
        Assert.Equal(new double[] { 2, 3 }, scope.For(levelMode: true, level: 3, allLevels: true).Cash.Select(c => c.Seconds));
        Assert.Equal(new double[] { 3 }, scope.For(levelMode: true, level: 3, allLevels: false).Cash.Select(c => c.Seconds));
        Assert.True(scope.For(levelMode: true, level: 5, allLevels: false).IsEmpty);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    [InlineData(0, 7)]
    [InlineData(-250, 1200)]
    [InlineData(0, 0.4)]
    [InlineData(0, 83000)]
    public void Axis_ticks_fall_on_1_2_or_5_times_a_power_of_ten_and_read_as_they_are(double low, double high)
    {
        var scale = ChartScale.Fit(low, high);
        // The largest power of ten not above the step: for a step of 200 it is 100, leaving 2. The
        // rounding to six places absorbs floating-point error in the division.
        double power = Math.Pow(10, Math.Floor(Math.Log10(scale.Step)));
        Assert.Contains(Math.Round(scale.Step / power, 6), new[] { 1.0, 2.0, 5.0 });
        foreach (var t in scale.Ticks())
        {
            var label = ChartScale.Short(t);
            // Reads the label back as a number, so "20k" gives 20000; a label that rounds its tick
            // away fails the comparison.
            double read = label.EndsWith('k') ? double.Parse(label[..^1], System.Globalization.CultureInfo.InvariantCulture) * 1000
                : double.Parse(label, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(Math.Abs(read - t) < 1e-6, $"tick {t} reads \"{label}\"");
        }
    }
}
