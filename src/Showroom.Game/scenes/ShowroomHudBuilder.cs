/*
 * Creates the HUD canvas and its controls, and returns them in a ShowroomHud for the scene to
 * wire. Build places rows of controls from the screen's edges, then adds the price panel and the
 * catalogue, and finally attaches the input actions. Click handlers are not added here:
 * ShowroomBindings.Bind does that afterwards and also hides what should not show at the start.
 * Card order follows the catalogue passed in, and later code pairs cards with cars by that index.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>Lays out the free-mode HUD: cash top left, actions bottom centre, catalogue and price panel, messages upper middle.</summary>
public static class ShowroomHudBuilder
{
    /// <summary>
    /// Anchor halfway down the parent's left edge: x offsets count from the left, and a y offset of
    /// 0 centres the child vertically.
    /// </summary>
    private static readonly Vector2 Edge = new(0, 0.5f);

    public static ShowroomHud Build(IReadOnlyList<CatalogueEntry> catalogue)
    {
        var hud = new ShowroomHud();
        var canvas = UiFactory.Canvas("HUD");
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        var t = canvas.transform;

        var corner = new HudRow(t, TopLeft, new(20, 20), HudRow.Downward, 8);
        var cashPanel = corner.Panel("CashPanel", new(230, 60));
        var coin = Rect(cashPanel.transform, "Coin", Edge, new(14, 0), new(34, 34)).gameObject.AddComponent<Image>();
        coin.icon = UiIcon.Coin; coin.color = UiPalette.Gold;
        hud.Cash = Label(cashPanel.transform, "total_cash", "0", Edge, new(58, 0), new(160, 50), 30, bold: true, color: UiPalette.Money);
        var hintPanel = corner.Panel("ControlsHintPanel", new(560, 30));
        hud.ControlsHint = Label(hintPanel.transform, "ControlsHint", "", Edge, new(12, 0), new(540, 26), 16, color: UiPalette.TextDim);

        var menu = new HudRow(t, TopRight, new(-20, 20), HudRow.Leftward, 10);
        hud.Pause = menu.Button("Pause", "Pause", new(150, 48), UiPalette.PanelLight, Key.Escape);
        hud.Books = menu.Button("Books", "Books", new(150, 48), UiPalette.PanelLight, Key.J);
        // The -20 repeats the row's own start, so this button lines up with the right-hand end of
        // the row above it.
        hud.UnlockCars = menu.LineBeyond(12, -20).Button("UnlockCar_Btn", "Unlock premium cars", new(280, 52), UiPalette.Brand, Key.U);

        // Carrying a ramp shows buy, place and cancel; at a car the turn controls take the right of that row.
        float h = HudLook.ButtonHeight;
        var actions = new HudRow(t, Bottom, new(-435, -24), HudRow.Rightward, 20);
        hud.BuyRamp = actions.Button("BuyRamp", HudTexts.BuyRamp, new(210, h), shortcut: Key.B);
        hud.Place = actions.Button("now_spawn", "Place ramp", new(200, h), shortcut: Key.F);
        hud.Cancel = actions.Button("do_not_spawn", "Cancel", new(170, h), UiPalette.PanelLight, Key.X);
        // A row of its own with a fixed start, so it does not shift with the widths in the action
        // row. When those widths change, check the 145 by hand.
        var turning = new HudRow(t, Bottom, new(145, -24), HudRow.Rightward, 20);
        hud.RotateLeft = turning.Button("rotate_left", "Turn left", new(170, h), UiPalette.PanelLight, Key.Q);
        hud.RotateRight = turning.Button("rotate_right", "Turn right", new(170, h), UiPalette.PanelLight, Key.E);
        // The car control and the placement hint share the line above the actions; they are never shown together.
        hud.BuyCar = actions.LineBeyond(14, -110).Button("Spawncar", "Buy a car", new(220, h), UiPalette.Brand, Key.C);

        var messages = new HudRow(t, Top, new(0, 110), HudRow.Downward, 2);
        hud.CashMessage = messages.Label("not_enough_cash", "Not Enough Cash", new(600, 50), 32, TextAlignment.Center, true, UiPalette.Refusal);
        hud.PriceMessage = messages.Label("price_high_low", "", new(700, 44), 26, TextAlignment.Center, true, UiPalette.Warning);
        hud.News = messages.Label("HudMessage", "", new(800, 40), 24, TextAlignment.Center, true, UiPalette.Money);
        hud.UnlockArea = messages.Button("unlock_area", "Unlock upper floor", new(300, 56), UiPalette.Brand, Key.L);
        // Centred the same way: -260 is half of 520. It hangs from the action row, not from the
        // messages, which puts it on the car control's line.
        var placement = actions.LineBeyond(14, -260).Panel("PlacementHintPanel", new(520, 44));
        hud.PlacementHint = Label(placement.transform, "PlacementHint", "", Center, Vector2.Zero, new(500, 40), 22, TextAlignment.Center, true, UiPalette.Money);
        hud.PlacementHintPanel = placement.gameObject;

        // Takes 20 to 74 from the top, which keeps it clear of the messages that start at 110.
        var welcome = Panel(t, "ShowroonOpen", Top, new(0, 20), new(420, 54), UiPalette.Brand);
        FillLabel(welcome.transform, "Welcome! The showroom is open", bold: true);
        hud.Welcome = welcome.gameObject;

        BuildPricePanel(hud, t);
        BuildCatalogue(hud, t, catalogue);
        // Needs the buttons to exist already, since it writes to fields that are null until they
        // are built.
        BindActions(hud);
        return hud;
    }

    /// <summary>The key caps and shortcuts of the HUD's actions follow the player's bindings.</summary>
    private static void BindActions(ShowroomHud hud)
    {
        // Confirm and Close get no action here, so they keep the fixed keys given where they are
        // built, Enter and Escape.
        hud.Pause.action = HudActions.Pause;
        hud.Books.action = HudActions.Books;
        hud.UnlockCars.action = HudActions.UnlockCars;
        hud.UnlockArea.action = HudActions.UnlockArea;
        hud.BuyRamp.action = HudActions.BuyRamp;
        hud.Place.action = HudActions.Place;
        hud.Cancel.action = HudActions.Cancel;
        hud.BuyCar.action = HudActions.BuyCar;
        hud.RotateLeft.action = HudActions.TurnLeft;
        hud.RotateRight.action = HudActions.TurnRight;
    }

    private static void BuildPricePanel(ShowroomHud hud, Transform t)
    {
        // The children are stacked by hand from the top: title 14 to 48, hint 48 to 92, field 100
        // to 150, button 162 to 212, history 220 to 264. That leaves 12 of the 276 height, so a
        // taller child means moving those below it and enlarging the panel.
        var panel = Panel(t, "price_pannel", Right, new(-20, 0), new(330, 276));
        Label(panel.transform, "Title", "Your asking price", Top, new(0, 14), new(300, 34), 24, TextAlignment.Center, true);
        hud.PriceHint = Label(panel.transform, "Hint", "", Top, new(0, 48), new(320, 44), 16, TextAlignment.Center, color: UiPalette.TextDim);
        hud.PriceHint.minFontSize = 12;
        hud.PriceField = InputField(panel.transform, "price_field", Top, new(0, 100), new(290, 50), "Type a price", InputContentType.IntegerNumber, 10);
        hud.PriceField.fontSize = 26;
        // The panel is hidden after the build and shown again later, so the field has to take
        // focus when it is enabled, not when it is created.
        hud.PriceField.focusOnEnable = true;
        hud.ConfirmPrice = Button(panel.transform, "Confirm", "Set price", Top, new(0, 162), new(290, 50), shortcut: Key.Enter);
        hud.RampHistory = Label(panel.transform, "RampHistory", "", Top, new(0, 220), new(300, 44), 15);
        hud.RampHistory.minFontSize = 12;
        hud.RampHistory.gameObject.AddComponent<RampHistoryLine>().label = hud.RampHistory;
        hud.PricePanel = panel.gameObject;
    }

    private static void BuildCatalogue(ShowroomHud hud, Transform t, IReadOnlyList<CatalogueEntry> catalogue)
    {
        const int columns = HudLook.CatalogueColumns;
        const float w = HudLook.CardWidth, h = HudLook.CardHeight, gap = HudLook.CardGap;
        // Rounds up so that a part-filled last row still gets its space: with 4 columns, 10
        // entries give (10 + 3) / 4 = 3 rows, and 8 give 2.
        int rows = (catalogue.Count + columns - 1) / columns;
        // There is a gap on both sides of every card, hence one more gap than cards in each
        // direction. The extra 70 is the strip for the title and Close, and the card positions
        // below must add the same 70.
        var size = new Vector2(columns * w + (columns + 1) * gap, rows * h + (rows + 1) * gap + 70);
        var panel = Panel(t, "cars_pannel", Center, Vector2.Zero, size);
        Label(panel.transform, "Title", "Car catalogue", TopLeft, new(gap + 4, 14), new(400, 40), 28, bold: true);
        hud.CloseCatalogue = Button(panel.transform, "Close", "Close", TopRight, new(-gap, 12), new(140, 44), UiPalette.PanelLight, Key.Escape);
        for (int i = 0; i < catalogue.Count; i++)
        {
            // The remainder is the column and the whole quotient is the row. With 4 columns, card
            // 6 sits in column 2 of row 1, at x = gap + 2 * (w + gap) and y = 70 + gap + (h +
            // gap).
            var pos = new Vector2(gap + i % columns * (w + gap), 70 + gap + i / columns * (h + gap));
            var card = Card(panel.transform, i, catalogue[i], pos);
            hud.CatalogueCards.Add(card);
            // Finds the label by the object names that Card gives it; renaming either "Body" or
            // "Price" there makes this lookup fail.
            hud.CardPrices.Add(card.transform.Find("Body/Price")!.GetComponent<Text>()!);
            if (catalogue[i].Locked) hud.LockedCards.Add(card.gameObject);
        }
        hud.Catalogue = panel.gameObject;
    }

    /// <summary>A catalogue card: swatch, name and price; a locked one has its lock overlay as its second child.</summary>
    private static Button Card(Transform parent, int index, CatalogueEntry entry, Vector2 at)
    {
        var card = Panel(parent, $"Car {index}", TopLeft, at, new(HudLook.CardWidth, HudLook.CardHeight), UiPalette.PanelLight);
        var button = card.gameObject.AddComponent<Button>();
        // Must be created before the lock overlay: the overlay then is the second child.
        var body = Fill(card.transform, "Body");
        var swatch = Rect(body.transform, "Swatch", Edge, new(12, 0), new(64, 64)).gameObject.AddComponent<Image>();
        swatch.icon = UiIcon.Swatch; swatch.color = entry.Color; swatch.cornerRadius = 10;
        Label(body.transform, "Name", entry.Name, TopLeft, new(86, 8), new(136, 30), 19, bold: true);
        Label(body.transform, "Price", "$" + entry.Price, TopLeft, new(86, 38), new(136, 30), 20, color: UiPalette.Money);
        if (!entry.Locked) return button;
        // Dims the card; the padlock takes the swatch's place and the unlock line sits under the price.
        var overlay = Panel(card.transform, "Lock", Center, Vector2.Zero, new(HudLook.CardWidth, HudLook.CardHeight), new Color(10, 12, 16, 150));
        // The overlay leaves the pointer to the card beneath it, so it is the button's
        // interactable flag that refuses the click. Unlocking therefore means setting that flag as
        // well as hiding the overlay.
        overlay.raycastTarget = false;
        // Shares the swatch's centre: 24 + 40 / 2 and 12 + 64 / 2 are both 44.
        var padlock = Rect(overlay.transform, "Padlock", Edge, new(24, 0), new(40, 40)).gameObject.AddComponent<Image>();
        padlock.icon = UiIcon.Padlock; padlock.color = UiPalette.Warning;
        // The price line ends at 38 + 30 = 68, so 70 puts this just below it.
        Label(overlay.transform, "Locked", HudTexts.CarsLocked, TopLeft, new(86, 70), new(136, 24), 15, color: UiPalette.Warning);
        button.interactable = false;
        return button;
    }
}
