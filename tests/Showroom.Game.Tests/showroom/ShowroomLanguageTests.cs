/*
 * Switches the free-mode scene to German from its pause menu while texts are already on screen,
 * and checks that those texts change where they stand. Each test opens its own ShowroomFixture,
 * brings some text up, then calls ChooseGermanInThePauseMenu, which clicks through the real menu
 * and resumes the game. Controls and labels are looked up in the World by object name, so renaming
 * a scene object breaks these tests. Expected wording is either a German literal or the game's own
 * text function called after the switch.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>A language chosen in the pause menu's settings inside the free showroom: the HUD, what it says next, the catalogue and the Books read in it at once; the log stays English.</summary>
public class ShowroomLanguageTests
{
    private static Button Control(string name) => World.Find(name)!.GetComponent<Button>()!;
    private static string Caption(string control) => Control(control).GetComponentInChildren<Text>()!.text;
    private static string Label(string path) => World.Find(path)!.GetComponent<Text>()!.text;

    /// <summary>A click on a control of a panel the last click showed: panels are laid out from the next frame on.</summary>
    private static void ClickShown(ShowroomFixture s, string panel, string path)
    {
        s.Step();
        // The path is resolved below the named panel, because both the pause and the settings
        // panel have a "Box" and a bare name could match the wrong one.
        s.Click(World.Find(panel)!.transform.Find(path)!.GetComponent<Button>()!);
    }

    /// <summary>
    /// Relies on German being one Next click away from the language the game started in. Ends with
    /// both panels left again, so a test can go on playing.
    /// </summary>
    private static void ChooseGermanInThePauseMenu(ShowroomFixture s)
    {
        s.Click(Control("Pause"));
        ClickShown(s, "PausePanel", "Box/Settings");
        // The page name is taken from the settings table, so the clicks still find the setting if
        // it moves to another page.
        var page = SettingsChoices.Pages[SettingsChoices.PageOf("Language")].name;
        ClickShown(s, "SettingsPanel", "Box/Pages/Page " + page);
        ClickShown(s, "SettingsPanel", $"Box/{page}/Language/Next");
        // Checked while the menu is still open, so a changed order of languages fails here and not
        // later as a puzzling wording mismatch.
        Assert.Equal("de", GameLanguage.Code);
        ClickShown(s, "SettingsPanel", "Box/Back");
        ClickShown(s, "PausePanel", "Box/Resume");
    }

    [Fact]
    public void A_message_showing_through_a_language_switch_is_reworded_where_it_stands()
    {
        using var s = new ShowroomFixture(startingCash: 90_000);
        s.Step(2);
        s.Tap(Key.U);
        // The label object is kept, not its text, so the later checks read the same label after
        // the switch.
        var news = s.Manager.messages!.label;
        Assert.Equal("Premium cars unlocked", news.text);
        ChooseGermanInThePauseMenu(s);
        // HudTexts.CarsUnlocked is read after the switch, so it gives the current language. Alone
        // this would also pass if nothing had been translated, which is why the English words are
        // ruled out next.
        Assert.Equal(HudTexts.CarsUnlocked, news.text);
        Assert.NotEqual("Premium cars unlocked", news.text);
        Assert.Equal(news.text, s.Manager.messages.LastMessage);
    }

    [Fact]
    public void A_language_chosen_in_the_pause_menu_rewords_the_hud_its_next_message_the_catalogue_and_the_books()
    {
        // The sale is appended before the scene loads, so the journal has one entry for the Books
        // to show. Its Cash of 8000 is the starting 5000 plus the asking price of 3000.
        using var s = new ShowroomFixture(startingCash: 5000, beforeLoad: () => SalesJournal.Current.Append(new SaleRecord
        {
            GameTime = 60, Mode = SaleRecord.FreeMode, RampId = 0, Floor = "GroundFloor", Car = "Zephi", CarIndex = 0, RetailPrice = 2000,
            AskingPrice = 3000, Customer = SaleRecord.Ordinary, Outcome = SaleRecord.Sale, Reason = "", Cash = 8000,
        }));
        s.Step(2);
        Assert.Equal("Buy ramp  $200", Caption("BuyRamp"));
        ChooseGermanInThePauseMenu(s);

        // The HUD built in English reads German without being built again.
        Assert.Equal(["Rampe kaufen  $200", "Bilanz", "Pause"], new[] { Caption("BuyRamp"), Caption("Books"), Caption("Pause") });
        Assert.Contains("rennen", Label("ControlsHint"));
        s.Step();
        Assert.Equal("OBERGESCHOSS", World.Find("SignText")!.GetComponent<TextMesh>()!.text);

        var ramp = s.PlaceRamp(new Vector3(-7, 0, 7.25f));
        // The steps of BuyCar are done one by one here, so that the open catalogue can be read
        // before a car is clicked.
        s.Select(ramp);
        s.Tap(Key.C);
        var catalogue = s.Manager.cars_pannel.transform;
        Assert.Equal("Autokatalog", catalogue.Find("Header/Title")!.GetComponent<Text>()!.text);
        Assert.Equal("Schließen", catalogue.Find("Header/Close")!.GetComponentInChildren<Text>()!.text);
        // The position in CarCatalogue.Cars is also the number in the control's name, so the first
        // locked car at index 4 would be "Car 4".
        int locked = Array.FindIndex(CarCatalogue.Cars, c => c.locked);
        Assert.Equal("Frei ab $80000", World.Find($"Car {locked}")!.transform.Find("Lock/Locked")!.GetComponent<Text>()!.text);

        int car = Array.FindIndex(CarCatalogue.Cars, c => !c.locked);
        s.Click(World.Find($"Car {car}")!.GetComponent<Button>()!);
        s.Step(2);
        var panel = s.Manager.price_pannel.transform;
        Assert.Equal("Dein Verkaufspreis", panel.Find("Title")!.GetComponent<Text>()!.text);
        Assert.Equal("Preis eingeben", s.Manager.price_field.placeholder);
        Assert.StartsWith("Erlaubt von ", panel.Find("Hint")!.GetComponent<Text>()!.text);
        Assert.Equal("Preis festlegen", Caption("Confirm"));

        // The next message is German on the HUD and English in the log.
        s.Manager.price_field.text = "viel";
        // "viel" is no number, so confirming brings up a hint, which is checked in German on the
        // panel and in English in the log.
        s.Click(Control("Confirm"));
        Assert.Equal("Gib eine ganze Zahl ein", s.Manager.price_high_low.text);
        Assert.Contains(s.Engine.Log.Lines, l => l.Text == "Hint: Enter a whole number");

        s.Park();
        s.Tap(Key.J);
        var books = World.FindFirst<BooksScreen>()!;
        Assert.True(books.IsOpen);
        // The one sale is the seeded record: the turnover of $3,000 is its asking price, not its
        // retail price of 2000. The car just put on the ramp has not been sold and does not count.
        Assert.StartsWith("Gesamtes Journal: 1 verkauft, 0 abgelehnt, Umsatz $3,000", books.summary.text);
        string[] titles = ["Geld", "Verkäufe und Absagen pro Spielstunde", "Gewinn pro Verkauf (Preis - Listenpreis)", "Verkaufte Angebote nach Preis / Listenpreis", "Meistverkaufte Autos"];
        // Both sides are sorted, so the order in which the charts are found does not matter, but a
        // missing, extra or untranslated chart still fails.
        Assert.Equal(titles.Order(StringComparer.Ordinal), World.FindAll<ChartView>().Select(c => c.title.text).Order(StringComparer.Ordinal));
        Assert.Equal("Schließen", Caption("CloseBooks"));
    }

    [Fact]
    public void A_customer_s_bubble_and_the_ramp_s_history_showing_through_a_language_switch_are_reworded()
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        CustomerFixture.ParkPlayer(s);
        // Priced too high, so the car stays and its price panel opens again with the refusal in the history.
        var ramp = CustomerFixture.PricedRamp(s, 0, 1, 1.8f);
        var customer = CustomerFixture.Spawn(s);
        // Fixes the kind of customer, because the expected bubble below is the one for a customer
        // who is not rich.
        customer.isRich = false;
        Assert.True(CustomerFixture.StepUntil(s, () => customer.bubble!.IsShowing, 120f), "the customer said nothing");
        // Select returns at once if the ramp is already at hand, so the player is moved away first
        // to make sure the price area is entered anew.
        s.Park();
        s.Select(ramp);
        var history = World.Find("RampHistory")!.GetComponent<Text>()!;
        // The strings are taken before the switch, since both labels are rewritten in place.
        string englishBubble = customer.bubble!.label.text, englishHistory = history.text;
        Assert.StartsWith("Last here:", englishHistory);

        ChooseGermanInThePauseMenu(s);
        s.Step();

        Assert.True(customer.bubble.IsShowing);
        Assert.Equal(CustomerWords.Bubble(PriceVerdict.TooHigh, rich: false), customer.bubble.label.text);
        Assert.NotEqual(englishBubble, customer.bubble.label.text);
        // The expected line is rebuilt from this ramp's journal entries after the switch, so it
        // comes out in German.
        Assert.Equal(RampHistoryLine.Describe(s.Manager.journal.LastAt(SaleRecord.FreeMode, null, ramp.rampID, RampHistoryLine.Shown, 0)), history.text);
        Assert.NotEqual(englishHistory, history.text);
    }

    [Fact]
    public void The_door_sign_being_typed_through_a_language_switch_ends_in_the_new_language()
    {
        using var s = new ShowroomFixture();
        s.Step(2);
        var sign = World.Find("Words_txt")!.GetComponent<TextMesh>()!;
        // Guards the premise: fewer than the six letters of "Opened" means the typing is still
        // under way when the language changes.
        Assert.True(sign.text.Length < "Opened".Length, $"the sign was typed already: \"{sign.text}\"");
        ChooseGermanInThePauseMenu(s);
        // Gives the typing time to finish, so the whole word can be compared.
        s.StepSeconds(2);
        Assert.Equal("Geöffnet", sign.text);
    }
}
