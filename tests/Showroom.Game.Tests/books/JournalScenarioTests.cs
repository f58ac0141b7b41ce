/*
 * Compares what the sales journal put on disk with what happened in a running showroom. One
 * scenario forces a single decision by choosing the markup and the kind of customer, then reads
 * back the journal line and the speech bubble. The other lets seeded autoplay run for eight game
 * minutes and balances the whole journal against the manager's totals. Both go through
 * SalesJournal.Read on the file, so a decision counted in memory but not written would fail here.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Customer decisions as the journal and the speech bubbles tell them, in the real showroom.</summary>
public class JournalScenarioTests
{
    [Theory]
    [InlineData(1.45f, false, PriceVerdict.Fair)]
    [InlineData(1.8f, false, PriceVerdict.TooHigh)]
    [InlineData(1.8f, true, PriceVerdict.Fair)]
    [InlineData(1.95f, true, PriceVerdict.TooHigh)]
    [InlineData(1.0f, false, PriceVerdict.TooLow)]
    [InlineData(1.0f, true, PriceVerdict.TooLow)]
    public void Each_decision_is_journalled_and_said_in_the_customers_bubble(float markup, bool rich, PriceVerdict verdict)
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        CustomerFixture.ParkPlayer(s);
        var ramp = CustomerFixture.PricedRamp(s, 0, 1, markup);
        int retail = ramp.car!.GetComponent<CarInfo>()!.retailPrice;
        int asking = ramp.car!.GetComponent<CarInfo>()!.userPrice;
        var customer = CustomerFixture.Spawn(s);
        // The kind is set while the customer is still walking in, because the verdict depends on
        // it: 1.8x retail is TooHigh for an ordinary customer but Fair for a rich one.
        customer.isRich = rich;
        var journal = s.Manager.journal;
        Assert.True(CustomerFixture.StepUntil(s, () => journal.Records.Count > 0, 120f), "no decision was journalled");

        var line = Assert.Single(SalesJournal.Read(journal.FilePath));
        Assert.Equal(verdict == PriceVerdict.Fair ? "sale" : "refusal", line.Outcome);
        Assert.Equal(CustomerWords.Reason(verdict, rich), line.Reason);
        Assert.Equal(rich ? "rich" : "ordinary", line.Customer);
        Assert.Equal(("free", (int?)null, ramp.rampID, "GroundFloor"), (line.Mode, line.Level, line.RampId, line.Floor));
        Assert.Equal((CarCatalogue.Cars[1].name, 1, retail, asking), (line.Car, line.CarIndex, line.RetailPrice, line.AskingPrice));
        Assert.Equal(ShowroomFixture.Cash, line.Cash);

        var bubble = customer.bubble!;
        Assert.True(bubble.IsShowing);
        Assert.Equal(CustomerWords.Bubble(verdict, rich), bubble.label.text);
        s.StepSeconds(BubbleLook.ShowSeconds + 0.1f);
        Assert.False(bubble.IsShowing);
    }

    [Fact]
    public void After_a_seeded_autoplay_the_journal_agrees_with_the_summary()
    {
        using var s = new ShowroomFixture(seed: 11, autoplay: true);
        s.StepSeconds(8 * 60f);
        var m = s.Manager;
        var path = m.journal.FilePath;
        var lines = SalesJournal.Read(path);
        Assert.True(m.sales > 0);
        // Each decision leaves one line, whichever way it went, so sales and refusals together
        // must equal the line count.
        Assert.Equal(m.sales + m.refusals, lines.Count);
        Assert.Equal(m.sales, lines.Count(l => l.IsSale));
        Assert.Equal(m.credited, lines.Where(l => l.IsSale).Sum(l => l.AskingPrice));
        // Comparing the times with their own sorted copy proves that they never run backwards; two
        // equal times still pass.
        Assert.Equal(lines.Select(l => l.GameTime).Order(), lines.Select(l => l.GameTime));

        // The next session's clock goes on from the journal's last line.
        s.Restart();
        Assert.Equal(lines.Count, s.Manager.journal.Records.Count);
        Assert.True(s.Manager.journal.Now >= lines[^1].GameTime);
    }
}
