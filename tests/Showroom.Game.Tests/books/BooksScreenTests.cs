/*
 * Opens the Books and the price panel in a running showroom, by key or by button, and reads the
 * texts, charts and controls they show. Most tests hand the fixture a journal through beforeLoad,
 * so the records are the source of every expected figure. Input takes effect as the engine steps,
 * so a key is pressed and released with a step after each.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The Books screen and the price panel's last outcomes, opened with their keys in both showrooms.</summary>
public class BooksScreenTests
{
    /// <summary>
    /// Retail is fixed at 2000, so the profit of a sale is its asking price less 2000.
    /// </summary>
    private static SaleRecord Line(double time, int ramp, int asking, bool sale, string mode = "free", int? level = null) => new()
    {
        GameTime = time, Mode = mode, Level = level, RampId = ramp, Floor = "GroundFloor", Car = "Zephi", CarIndex = 0,
        RetailPrice = 2000, AskingPrice = asking, Customer = SaleRecord.Ordinary, Outcome = sale ? SaleRecord.Sale : SaleRecord.Refusal,
        Reason = "", Cash = 10_000 + (int)time,
    };

    private static void Journal(params SaleRecord[] lines)
    {
        var journal = SalesJournal.Current;
        foreach (var l in lines) journal.Append(l);
    }

    /// <summary>
    /// Press and release each get a step of their own, so the game has run a step with the key down
    /// before it goes up.
    /// </summary>
    private static void Tap(Engine engine, Action step, Key key)
    {
        engine.Input.Press(key);
        step();
        engine.Input.Release(key);
        step();
    }

    private static Button Control(string name) => World.Find(name)!.GetComponent<Button>()!;
    private static List<ChartView> Charts => World.FindAll<ChartView>().ToList();

    [Fact]
    public void The_books_key_opens_the_charts_of_the_journal_with_the_game_stood_still_and_escape_goes_on()
    {
        using var s = new ShowroomFixture(startingCash: 5000, beforeLoad: () => Journal(
            Line(60, 0, 3000, sale: true), Line(120, 0, 3900, sale: false), Line(4000, 1, 2500, sale: true)));
        var books = World.FindFirst<BooksScreen>()!;
        Assert.False(books.IsOpen);
        Assert.True(Control("Books").IsInteractable);

        Tap(s.Engine, () => s.Step(), Key.J);
        Assert.True(books.IsOpen);
        Assert.Equal(0f, Time.timeScale);
        float frozen = Time.time;
        // Two seconds of steps must leave Time.time where it was, because the open Books hold the
        // time scale at 0.
        s.StepSeconds(2f);
        Assert.Equal(frozen, Time.time);
        // Takings are 3000 + 2500 and profit 1000 + 500; the refused 3900 adds to neither.
        Assert.StartsWith("Whole journal: 2 sold, 1 refused, takings $5,500, profit $1,500", books.summary.text);
        Assert.Equal(5, Charts.Count);
        Assert.All(Charts, c => Assert.False(c.empty.gameObject.activeSelf));
        var cashLine = Charts.Single(c => c.title.text == "Cash").GetComponentInChildren<UiPolyline>()!;
        // One point for each record, the refusal included.
        Assert.Equal(3, cashLine.points.Count);
        Tap(s.Engine, () => s.Step(), Key.B);
        Assert.False(s.Manager.now_instantiated, "the HUD under the books takes no keys");

        Tap(s.Engine, () => s.Step(), Key.Escape);
        Assert.False(books.IsOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void With_no_journal_every_chart_says_there_is_no_data_yet()
    {
        using var s = new ShowroomFixture();
        Tap(s.Engine, () => s.Step(), Key.J);
        Assert.Equal(5, Charts.Count);
        Assert.All(Charts, c => Assert.True(c.empty.gameObject.activeInHierarchy));
        Assert.All(Charts, c => Assert.Equal(BooksTexts.NoData, c.empty.text));
        Assert.Contains("no customer has decided yet", World.FindFirst<BooksScreen>()!.summary.text);
    }

    [Fact]
    public void Level_mode_shows_the_current_level_or_all_levels()
    {
        using var f = new LevelFixture(level: 1, cash: 20_000, beforeLoad: () => Journal(
            Line(10, 0, 3000, true, "level", 1), Line(20, 0, 3000, true, "level", 2), Line(30, 0, 3000, true)));
        var books = World.FindFirst<BooksScreen>()!;
        f.Press(Control("Books"));
        Assert.True(books.IsOpen);
        // Levels count from 0 in the records and from 1 on screen, so level 1 reads as "Level 2",
        // and only the record at time 10 belongs to it.
        Assert.StartsWith("Level 2: 1 sold", books.summary.text);
        f.Click(Control("AllLevels"));
        // The record at time 30 was made in free mode, so it is left out even here.
        Assert.StartsWith("All levels: 2 sold", books.summary.text);
        // The tab of the scope on show cannot be pressed, yet the checks below require it to look
        // selected and not faded.
        Assert.False(Control("AllLevels").interactable);
        // The shown scope's tab is the lit one, not a greyed one beside a lit other.
        Assert.Equal(BooksLook.TabSelected, Control("AllLevels").Tint(Control("AllLevels").TargetImage!.color));
        Assert.Equal(BooksLook.TabOther, Control("ThisLevel").TargetImage!.color);
        Assert.False(Control("AllLevels").DrawsDimmed, "the shown tab's caption is drawn faded, as if out of use");
        Assert.True(Control("ThisLevel").IsInteractable);
        f.Click(Control("ThisLevel"));
        Assert.StartsWith("Level 2: 1 sold", books.summary.text);
        f.Press(Control("CloseBooks"));
        Assert.False(books.IsOpen);
    }

    [Fact]
    public void The_price_panel_shows_the_last_three_outcomes_at_its_ramp_newest_first()
    {
        using var s = new ShowroomFixture(startingCash: 30_000, beforeLoad: () => Journal(
            Line(1, 0, 2100, true), Line(2, 1, 2200, true), Line(3, 0, 4000, false), Line(4, 0, 1900, false), Line(5, 0, 2500, true)));
        var ramp = s.PlaceRamp(RampSlots.GroundFloor().First().position);
        // The panel picks records by ramp, so the placed ramp must have the id 0 that the journal
        // lines carry.
        Assert.Equal(0, ramp.rampID);
        s.BuyCar(ramp, 0);
        Assert.True(s.Manager.price_pannel.activeSelf);
        var line = World.FindFirst<RampHistoryLine>()!.label;
        // The record at time 2 belongs to ramp 1, and the one at time 1 is the fourth newest at
        // ramp 0, so both are missing. Both refusals are told apart by price: 1900 lies below the
        // retail price of 2000, 4000 is twice it.
        Assert.Equal("Last here: sold $2500, too low $1900, too high $4000", RichText.Strip(line.text));
    }
}
