/*
 * Plays the real showroom and checks that each customer decision reaches the sales journal as one
 * line agreeing with the manager's own totals. One test spawns a single customer through
 * CustomerFixture to pin down every field and the bubble; the others let a seeded autoplay run for
 * eight game minutes, undisturbed, over a foreign file, or with the disk full for a while. All of
 * them wait for the engine's file work to go idle before reading the journal back.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Customer decisions as the journal and the speech bubbles tell them, in the real showroom.</summary>
public class JournalScenarioTests
{
    /// <summary>
    /// The same markup can give different verdicts: 1.8 is too high for an ordinary customer but
    /// fair for a rich one, who refuses at 1.95. At 1.0, the plain retail price, both kinds find it
    /// too low.
    /// </summary>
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
        // Both prices are noted before the customer comes, so the checks do not depend on the ramp
        // still holding its car after a sale.
        int retail = ramp.car!.GetComponent<CarInfo>()!.retailPrice;
        int asking = ramp.car!.GetComponent<CarInfo>()!.userPrice;
        var customer = CustomerFixture.Spawn(s);
        // Spawn has already run one step by now, so this relies on the customer not deciding
        // within that step.
        customer.isRich = rich;
        var journal = s.Manager.journal;
        Assert.True(CustomerFixture.StepUntil(s, () => journal.Count > 0, 120f), "no decision was journalled");
        // Count rises in memory, which does not prove that the line is on disk. Waiting here takes
        // no game steps, so the bubble is still up when it is checked below.
        Assert.True(s.Engine.Files.WaitIdle(TimeSpan.FromSeconds(30)));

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
        Assert.True(s.Engine.Files.WaitIdle(TimeSpan.FromSeconds(30)));
        var lines = SalesJournal.Read(path);
        Assert.True(m.sales > 0);
        Assert.Equal(m.sales + m.refusals, lines.Count);
        Assert.Equal(m.sales, lines.Count(l => l.IsSale));
        Assert.Equal(m.credited, lines.Where(l => l.IsSale).Sum(l => l.AskingPrice));
        // Sorting must change nothing: the lines stand in the order of their game times, equal
        // times allowed.
        Assert.Equal(lines.Select(l => l.GameTime).Order(), lines.Select(l => l.GameTime));

        // The next session's clock goes on from the journal's last line.
        s.Restart();
        Assert.Equal(lines.Count, s.Manager.journal.Count);
        Assert.True(s.Manager.journal.Now >= lines[^1].GameTime);
    }

    [Theory]
    [InlineData("date,amount,payee\r\n2026-01-01,12.50,shop\r\n")]
    [InlineData("\u0000\u00ff\u0013PK\u0003\u0004 binary \u0001\u0002")]
    public void A_journal_not_ours_is_kept_aside_and_every_sale_goes_on_into_a_new_one(string content)
    {
        // The foreign file is put in place by beforeLoad, so it is already there when the game
        // first opens its journal.
        using var s = new ShowroomFixture(seed: 11, autoplay: true,
            beforeLoad: () => File.WriteAllText(Path.Combine(DataDirectory.Current, SalesJournal.FileName), content));
        s.ErrorsExpected = true;
        s.StepSeconds(8 * 60f);
        var m = s.Manager;
        Assert.True(s.Engine.Files.WaitIdle(TimeSpan.FromSeconds(30)));

        var lines = SalesJournal.Read(m.journal.FilePath);
        // Without sales, the sums below would agree at zero and prove nothing.
        Assert.True(m.sales > 5, $"{m.sales} sales");
        Assert.Equal(m.sales + m.refusals, lines.Count);
        Assert.Equal(m.credited, lines.Where(l => l.IsSale).Sum(l => l.AskingPrice));
        Assert.Contains("kept as", Assert.Single(s.Engine.Log.Errors));
    }

    [Fact]
    public void Decisions_made_while_the_disk_is_full_land_in_order_once_there_is_room_with_no_line_cut()
    {
        using var s = new ShowroomFixture(seed: 11, autoplay: true);
        s.ErrorsExpected = true;
        var path = s.Manager.journal.FilePath;
        bool full = false;
        // A full disk takes a few bytes of each write to the journal, then fails.
        s.Engine.Files.Streams = file => Volatile.Read(ref full) && file.Name == path ? new FullDiskStream(11, file) : file;
        s.StepSeconds(2 * 60f);
        Volatile.Write(ref full, true);
        int before = s.Manager.sales + s.Manager.refusals;
        s.StepSeconds(4 * 60f);
        // At least four decisions must fall in the full period, or the test would pass without any
        // line having to wait.
        Assert.True(s.Manager.sales + s.Manager.refusals > before + 3, "decisions were made while the disk was full");
        Volatile.Write(ref full, false);
        s.StepSeconds(2 * 60f);
        Assert.True(s.Engine.Files.WaitIdle(TimeSpan.FromSeconds(60)));

        var m = s.Manager;
        var text = File.ReadAllText(path);
        var lines = SalesJournal.Read(path);
        Assert.Equal(m.sales + m.refusals, lines.Count);
        // Read leaves out lines it cannot parse, so a fragment of a failed write would not show in
        // its count. Counting the raw lines, plus one for the header, exposes it.
        Assert.Equal(lines.Count + 1, text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(m.credited, lines.Where(l => l.IsSale).Sum(l => l.AskingPrice));
        Assert.Equal(lines.Select(l => l.GameTime).Order(), lines.Select(l => l.GameTime));
        Assert.Contains(s.Engine.Log.Errors, e => e.Contains("No space left on device"));
    }
}
