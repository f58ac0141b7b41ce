using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// Lays out the free-mode HUD on the shared rows: cash and hints down the top left, the menu
/// buttons down the top right, the actions up from the bottom centre. The messages have their own
/// layer in the middle of the view, clear of every row; the catalogue and the price panel are modal
/// screens over the HUD.
/// </summary>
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
        var t = Screen("HUD", UiLayer.Hud);

        var corner = Stack(t, "TopLeftRows", TopLeft, new(20, 20), UiFlow.Down, 8, align: 0);
        hud.TopLeft = corner.transform;
        var cashPanel = Panel(corner.transform, "CashPanel", Center, Vector2.Zero, new(230, 60));
        var coin = Rect(cashPanel.transform, "Coin", Edge, new(14, 0), new(34, 34)).gameObject.AddComponent<Image>();
        coin.icon = UiIcon.Coin; coin.color = UiPalette.Gold;
        hud.Cash = Label(cashPanel.transform, "total_cash", "0", Edge, new(58, 0), new(160, 50), 30, bold: true, color: UiPalette.Money);
        hud.Cash.minFontSize = 18;
        var hintPanel = Panel(corner.transform, "ControlsHintPanel", Center, Vector2.Zero, new(0, 30));
        hud.ControlsHint = FillLabel(hintPanel.transform, "", 16, TextAlignment.Left, color: UiPalette.TextDim);
        Inset(hud.ControlsHint, 12);
        hud.ControlsHint.gameObject.name = "ControlsHint";
        hintPanel.Cell(maxWidth: HudLook.HintLineWidth, padX: 14, padY: 4);

        var menu = Stack(t, "TopRightRows", TopRight, new(-20, 20), UiFlow.Down, 12, align: 1);
        var menuRow = Stack(menu.transform, "MenuRow", Center, Vector2.Zero, UiFlow.Right, 10);
        hud.Books = HudButton(menuRow.transform, "Books", () => HudTexts.Books, new(150, 48), UiPalette.PanelLight, Key.J);
        hud.Pause = HudButton(menuRow.transform, "Pause", () => HudTexts.Pause, new(150, 48), UiPalette.PanelLight, Key.Escape);
        hud.UnlockCars = HudButton(menu.transform, "UnlockCar_Btn", () => HudTexts.UnlockCars, new(280, 52), UiPalette.Brand, Key.U);
        hud.TopRight = menu.transform;

        // Up from the bottom: the actions, led by the one that applies here (a car for the ramp at hand,
        // the area's unlock), then the placement line, then the price feedback. One row that wraps, so
        // what applies here takes no height of its own while it fits beside the rest.
        float h = HudLook.ButtonHeight;
        var bottom = Stack(t, "BottomRows", Bottom, new(0, -24), UiFlow.Up, 14);
        var actions = Stack(bottom.transform, "Actions", Center, Vector2.Zero, UiFlow.Right, 20);
        actions.maxLength = HudLook.RowLength;
        hud.BuyCar = HudButton(actions.transform, "Spawncar", () => HudTexts.BuyCar, new(220, h), UiPalette.Brand, Key.C);
        hud.UnlockArea = HudButton(actions.transform, "unlock_area", () => HudTexts.UnlockArea, new(300, 56), UiPalette.Brand, Key.L);
        hud.BuyRamp = HudButton(actions.transform, "BuyRamp", () => HudTexts.BuyRamp, new(210, h), shortcut: Key.B);
        hud.Place = HudButton(actions.transform, "now_spawn", () => HudTexts.PlaceRamp, new(200, h), shortcut: Key.F);
        hud.Cancel = HudButton(actions.transform, "do_not_spawn", () => HudTexts.Cancel, new(170, h), UiPalette.PanelLight, Key.X);
        hud.RotateLeft = HudButton(actions.transform, "rotate_left", () => HudTexts.TurnLeft, new(170, h), UiPalette.PanelLight, Key.Q);
        hud.RotateRight = HudButton(actions.transform, "rotate_right", () => HudTexts.TurnRight, new(170, h), UiPalette.PanelLight, Key.E);
        var here = Stack(bottom.transform, "HereRow", Center, Vector2.Zero, UiFlow.Right, 20);
        var placement = Panel(here.transform, "PlacementHintPanel", Center, Vector2.Zero, new(0, 44));
        hud.PlacementHint = FillLabel(placement.transform, "", 22, bold: true, color: UiPalette.Money);
        Inset(hud.PlacementHint, 10);
        hud.PlacementHint.gameObject.name = "PlacementHint";
        placement.Cell(maxWidth: 760, padX: 12, padY: 2);
        hud.PlacementHintPanel = placement.gameObject;
        hud.PriceMessage = Label(bottom.transform, "price_high_low", "", Center, Vector2.Zero, Vector2.Zero, 26, TextAlignment.Center, true, UiPalette.Warning).Cell(maxWidth: 800);

        var welcome = Panel(t, "ShowroonOpen", Top, new(0, 20), new(0, 54), UiPalette.Brand);
        Inset(FillLabel(welcome.transform, "", bold: true).Bind(() => HudTexts.Welcome), 12);
        welcome.Cell(padX: 16, padY: 6);
        hud.Welcome = welcome.gameObject;

        BuildMessages(hud);
        var modal = Screen("HUD Panels", UiLayer.Modal);
        BuildPricePanel(hud, modal);
        BuildCatalogue(hud, modal, catalogue);
        BindActions(hud);
        return hud;
    }

    /// <summary>A canvas over the whole window on one layer.</summary>
    private static Transform Screen(string name, UiLayer layer)
    {
        var canvas = UiFactory.Canvas(name, layer: layer);
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        return canvas.transform;
    }

    /// <summary>A label filling its panel but for <paramref name="side"/> units left and right.</summary>
    private static void Inset(Text label, float side) => label.GetComponent<RectTransform>()!.Stretch(side, 0, side, 0);

    /// <summary>A HUD button sized from its caption, at least <paramref name="size"/>.</summary>
    private static Button HudButton(Transform row, string name, Func<string> caption, Vector2 size, Color? color = null, Key shortcut = Key.None) =>
        Button(row, name, caption, Center, Vector2.Zero, size, color, shortcut).Cell(padX: 18);

    /// <summary>The news line, the cash refusals, the area-unlock line and the captions, down the middle of the view under the top rows.</summary>
    private static void BuildMessages(ShowroomHud hud)
    {
        var t = Screen("HUD Messages", UiLayer.Messages);
        var column = Stack(t, "Messages", Top, Vector2.Zero, UiFlow.Down, 4);
        var at = column.GetComponent<RectTransform>()!;
        at.anchorMin = at.anchorMax = new(0.5f, HudLook.MessagesTop);
        // Every line at once at the largest interface scale is more than the room above the bottom rows: then the column is drawn smaller.
        at.shrinkToFit = true;
        at.fitShare = new(1f, HudLook.MessagesRoom);
        column.closeUpFaded = true;
        hud.Messages = column.transform;
        hud.CashMessage = Banded(Label(column.transform, "not_enough_cash", () => HudTexts.NotEnoughCash, Center, Vector2.Zero, Vector2.Zero, 32, TextAlignment.Center, true, UiPalette.Refusal).Cell(maxWidth: 900));
        hud.News = Banded(Label(column.transform, "HudMessage", "", Center, Vector2.Zero, Vector2.Zero, 24, TextAlignment.Center, true, UiPalette.Money).Cell(maxWidth: 900));
        hud.UnlockText = Banded(Label(column.transform, "UnlockText", "", Center, Vector2.Zero, Vector2.Zero, 22, TextAlignment.Center, true, UiPalette.Gold).Cell(maxWidth: 900));
        hud.Captions = [.. Enumerable.Range(1, HudLook.CaptionLines).Select(i => Banded(Label(column.transform, "Caption " + i, "", Center, Vector2.Zero, Vector2.Zero, 20, TextAlignment.Center, color: UiPalette.Text).Cell(maxWidth: 900, padX: 16, padY: 5)))];
    }

    /// <summary>A message line on a dark band of its own, readable over any part of the showroom.</summary>
    private static Text Banded(Text line)
    {
        var band = line.gameObject.AddComponent<Image>();
        band.color = HudLook.MessageBand;
        band.cornerRadius = UiPalette.Radius;
        return line;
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
        var column = Stack(t, "price_pannel", Right, new(-20, 0), UiFlow.Down, 8, padding: UiInsets.All(14));
        var panel = column.gameObject.AddComponent<Image>();
        panel.color = UiPalette.PanelSolid; panel.cornerRadius = UiPalette.Radius;
        var c = column.transform;
        Label(c, "Title", () => HudTexts.AskingPrice, Center, Vector2.Zero, new(290, 34), 24, TextAlignment.Center, true).Cell(maxWidth: 320);
        hud.PriceHint = Label(c, "Hint", "", Center, Vector2.Zero, new(290, 0), 16, TextAlignment.Center, color: UiPalette.TextDim).Cell(maxWidth: 320);
        hud.PriceField = InputField(c, "price_field", Center, Vector2.Zero, new(290, 50), HudTexts.TypePrice, InputContentType.IntegerNumber, 10);
        hud.PriceField.fontSize = 26;
        hud.PriceField.focusOnEnable = true;
        hud.ConfirmPrice = Button(c, "Confirm", () => HudTexts.SetPrice, Center, Vector2.Zero, new(290, 50), shortcut: Key.Enter).Cell();
        hud.RampHistory = Label(c, "RampHistory", "", Center, Vector2.Zero, new(290, 0), 15).Cell(maxWidth: 320);
        hud.RampHistory.gameObject.AddComponent<RampHistoryLine>().label = hud.RampHistory;
        hud.PricePanel = column.gameObject;
    }

    private static void BuildCatalogue(ShowroomHud hud, Transform t, IReadOnlyList<CatalogueEntry> catalogue)
    {
        const int columns = HudLook.CatalogueColumns;
        const float gap = HudLook.CardGap;
        var column = Stack(t, "cars_pannel", Center, Vector2.Zero, UiFlow.Down, gap, align: 0, padding: UiInsets.All(gap));
        column.GetComponent<RectTransform>()!.shrinkToFit = true;
        var panel = column.gameObject.AddComponent<Image>();
        panel.color = UiPalette.PanelSolid; panel.cornerRadius = UiPalette.Radius;
        float width = columns * HudLook.CardWidth + (columns - 1) * gap;
        var header = Rect(column.transform, "Header", Center, Vector2.Zero, new(width, 48));
        Label(header.transform, "Title", () => HudTexts.Catalogue, Left, new(4, 0), new(width - 160, 40), 28, bold: true);
        hud.CloseCatalogue = Button(header.transform, "Close", () => HudTexts.Close, Right, Vector2.Zero, new(140, 44), UiPalette.PanelLight, Key.Escape);
        Transform? row = null;
        for (int i = 0; i < catalogue.Count; i++)
        {
            if (i % columns == 0) row = Stack(column.transform, "Row " + i / columns, Center, Vector2.Zero, UiFlow.Right, gap).transform;
            var card = Card(row!, i, catalogue[i]);
            hud.CatalogueCards.Add(card);
            hud.CardPrices.Add(card.transform.Find("Body/Price")!.GetComponent<Text>()!);
            hud.CardMarks.Add(card.transform.Find("Body/Affordable")!.GetComponent<Image>()!);
            if (catalogue[i].Locked) hud.LockedCards.Add(card.gameObject);
        }
        hud.Catalogue = column.gameObject;
    }

    /// <summary>A catalogue card: swatch, name and price; a locked one has its lock overlay as its second child.</summary>
    private static Button Card(Transform row, int index, CatalogueEntry entry)
    {
        var card = Panel(row, $"Car {index}", Center, Vector2.Zero, new(HudLook.CardWidth, HudLook.CardHeight), UiPalette.PanelLight);
        var button = card.gameObject.AddComponent<Button>();
        var body = Fill(card.transform, "Body");
        var swatch = Rect(body.transform, "Swatch", Edge, new(12, 0), new(64, 64)).gameObject.AddComponent<Image>();
        swatch.icon = UiIcon.Swatch; swatch.color = entry.Color; swatch.cornerRadius = 10;
        var name = Label(body.transform, "Name", entry.Name, TopLeft, new(86, 8), new(136, 30), 19, bold: true);
        name.minFontSize = 12;
        // A tick or a cross before the price says what its colour says: the cash pays for it, or not.
        var mark = Rect(body.transform, "Affordable", TopLeft, new(84, 43), new(20, 20)).gameObject.AddComponent<Image>();
        mark.icon = UiIcon.Check; mark.color = UiPalette.Money; mark.raycastTarget = false;
        Label(body.transform, "Price", Economy.Money(entry.Price), TopLeft, new(108, 38), new(114, 30), 20, color: UiPalette.Money).minFontSize = 12;
        if (!entry.Locked) return button;
        // Dims the card; the padlock takes the swatch's place and the unlock line sits under the price.
        var overlay = Panel(card.transform, "Lock", Center, Vector2.Zero, new(HudLook.CardWidth, HudLook.CardHeight), new Color(10, 12, 16, 150));
        overlay.GetComponent<RectTransform>()!.Stretch();
        overlay.raycastTarget = false;
        var padlock = Rect(overlay.transform, "Padlock", Edge, new(24, 0), new(40, 40)).gameObject.AddComponent<Image>();
        padlock.icon = UiIcon.Padlock; padlock.color = UiPalette.Warning;
        Label(overlay.transform, "Locked", () => HudTexts.CarsLocked, TopLeft, new(86, 70), new(136, 24), 15, color: UiPalette.Warning).minFontSize = 10;
        button.interactable = false;
        return button;
    }
}
