using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Lays out the free-mode HUD: cash top left, actions bottom centre, catalogue and price panel, messages upper middle.</summary>
public static class ShowroomHudBuilder
{
    private static readonly Vector2 TopLeft = new(0, 0), TopRight = new(1, 0), TopCentre = new(0.5f, 0);
    private static readonly Vector2 BottomCentre = new(0.5f, 1), Centre = new(0.5f, 0.5f), RightMiddle = new(1, 0.5f);

    public static ShowroomHud Build(IReadOnlyList<CatalogueEntry> catalogue)
    {
        var hud = new ShowroomHud();
        var root = new GameObject("HUD");
        root.AddComponent<RectTransform>().Stretch();
        hud.Canvas = root.AddComponent<Canvas>();
        var t = root.transform;

        var cashPanel = HudKit.Panel("CashPanel", t, TopLeft, new(20, 20), new(230, 60));
        var coin = HudKit.Node("Coin", cashPanel.transform, new(0, 0.5f), new(14, 0), new(34, 34)).AddComponent<Image>();
        coin.icon = UiIcon.Coin; coin.color = new Color(245, 196, 60);
        hud.Cash = HudKit.Label("total_cash", cashPanel.transform, "0", new(0, 0.5f), new(58, 0), new(160, 50), 30, TextAlignment.Left, HudStyle.Money, bold: true);

        hud.Pause = HudKit.Button("Pause", t, "Pause", Key.P, TopRight, new(-20, 20), new(150, 48), HudStyle.PanelLight);
        hud.UnlockCars = HudKit.Button("UnlockCar_Btn", t, "Unlock premium cars", Key.U, TopRight, new(-20, 80), new(280, 52), HudStyle.Brand);
        hud.UnlockArea = HudKit.Button("unlock_area", t, "Unlock upper floor", Key.L, TopCentre, new(0, 250), new(300, 56), HudStyle.Brand);

        hud.BuyRamp = HudKit.Button("BuyRamp", t, "Buy ramp  $200", Key.B, BottomCentre, new(-330, -24), new(210, HudStyle.ButtonHeight));
        hud.Place = HudKit.Button("now_spawn", t, "Place ramp", Key.F, BottomCentre, new(-110, -24), new(200, HudStyle.ButtonHeight));
        hud.Cancel = HudKit.Button("do_not_spawn", t, "Cancel", Key.X, BottomCentre, new(100, -24), new(170, HudStyle.ButtonHeight), HudStyle.PanelLight);
        hud.BuyCar = HudKit.Button("Spawncar", t, "Buy a car", Key.C, BottomCentre, new(0, -90), new(220, HudStyle.ButtonHeight), HudStyle.Brand);
        hud.RotateLeft = HudKit.Button("rotate_left", t, "Turn left", Key.Q, BottomCentre, new(230, -24), new(170, HudStyle.ButtonHeight), HudStyle.PanelLight);
        hud.RotateRight = HudKit.Button("rotate_right", t, "Turn right", Key.E, BottomCentre, new(420, -24), new(170, HudStyle.ButtonHeight), HudStyle.PanelLight);

        hud.CashMessage = HudKit.Label("not_enough_cash", t, "Not Enough Cash", TopCentre, new(0, 110), new(600, 50), 32, color: HudStyle.Refusal, bold: true);
        hud.PriceMessage = HudKit.Label("price_high_low", t, "", TopCentre, new(0, 160), new(700, 44), 26, color: HudStyle.Warning, bold: true);
        var hintPanel = HudKit.Panel("ControlsHintPanel", t, TopLeft, new(20, 88), new(560, 30), HudStyle.Panel);
        hud.ControlsHint = HudKit.Label("ControlsHint", hintPanel.transform, "WASD walk  ·  Shift run  ·  hold right mouse to look", new(0, 0.5f), new(12, 0), new(540, 26), 16, TextAlignment.Left, HudStyle.Muted);

        var welcome = HudKit.Panel("ShowroonOpen", t, TopCentre, new(0, 20), new(420, 54), HudStyle.Brand);
        HudKit.Caption(welcome.transform, "Welcome! The showroom is open", 22);
        hud.Welcome = welcome.gameObject;

        BuildPricePanel(hud, t);
        BuildCatalogue(hud, t, catalogue);
        BuildPausePanel(hud, t);
        return hud;
    }

    private static void BuildPricePanel(ShowroomHud hud, Transform t)
    {
        var panel = HudKit.Panel("price_pannel", t, RightMiddle, new(-20, 0), new(330, 210));
        HudKit.Label("Title", panel.transform, "Your asking price", TopCentre, new(0, 14), new(300, 34), 24, bold: true);
        HudKit.Label("Hint", panel.transform, "Customers pay up to 1.7x retail", TopCentre, new(0, 48), new(300, 26), 16, color: HudStyle.Muted);
        var fieldImage = HudKit.Panel("price_field", panel.transform, TopCentre, new(0, 82), new(290, 50), new Color(250, 250, 250, 240));
        var field = fieldImage.gameObject.AddComponent<InputField>();
        field.contentType = InputContentType.IntegerNumber;
        field.characterLimit = 10;
        field.placeholder = "Type a price";
        field.textColor = new Color(20, 24, 30);
        field.placeholderColor = new Color(120, 128, 136);
        field.fontSize = 26;
        hud.PriceField = field;
        hud.ConfirmPrice = HudKit.Button("Confirm", panel.transform, "Set price", Key.Enter, TopCentre, new(0, 144), new(290, 50));
        hud.PricePanel = panel.gameObject;
    }

    private static void BuildCatalogue(ShowroomHud hud, Transform t, IReadOnlyList<CatalogueEntry> catalogue)
    {
        const int columns = 4;
        const float cardW = 230, cardH = 112, gap = 14;
        int rows = (catalogue.Count + columns - 1) / columns;
        var size = new Vector2(columns * cardW + (columns + 1) * gap, rows * cardH + (rows + 1) * gap + 70);
        var panel = HudKit.Panel("cars_pannel", t, Centre, Vector2.Zero, size);
        HudKit.Label("Title", panel.transform, "Car catalogue", TopLeft, new(gap + 4, 14), new(400, 40), 28, TextAlignment.Left, bold: true);
        hud.CloseCatalogue = HudKit.Button("Close", panel.transform, "Close", Key.Escape, TopRight, new(-gap, 12), new(140, 44), HudStyle.PanelLight);
        for (int i = 0; i < catalogue.Count; i++)
        {
            var entry = catalogue[i];
            var pos = new Vector2(gap + i % columns * (cardW + gap), 70 + gap + i / columns * (cardH + gap));
            var card = HudKit.Panel($"Car {i}", panel.transform, TopLeft, pos, new(cardW, cardH), HudStyle.PanelLight);
            var button = card.gameObject.AddComponent<Button>();
            var body = new GameObject("Body", card.transform);
            body.AddComponent<RectTransform>().Stretch();
            var swatch = HudKit.Node("Swatch", body.transform, new(0, 0.5f), new(12, 0), new(64, 64)).AddComponent<Image>();
            swatch.icon = UiIcon.Swatch; swatch.color = entry.Color; swatch.cornerRadius = 10;
            HudKit.Label("Name", body.transform, entry.Name, new(0, 0), new(86, 18), new(136, 34), 19, TextAlignment.Left, bold: true);
            HudKit.Label("Price", body.transform, "$" + entry.Price, new(0, 0), new(86, 56), new(136, 34), 20, TextAlignment.Left, HudStyle.Money);
            if (entry.Locked)
            {
                var lockOverlay = HudKit.Panel("Lock", card.transform, Centre, Vector2.Zero, new(cardW, cardH), new Color(10, 12, 16, 190));
                lockOverlay.raycastTarget = false;
                var padlock = HudKit.Node("Padlock", lockOverlay.transform, Centre, new(0, -10), new(40, 40)).AddComponent<Image>();
                padlock.icon = UiIcon.Padlock; padlock.color = HudStyle.Warning;
                HudKit.Label("Locked", lockOverlay.transform, "Unlocks at $80000", BottomCentre, new(0, -6), new(220, 26), 16, color: HudStyle.Warning);
                button.interactable = false;
                hud.LockedCards.Add(card.gameObject);
            }
            hud.CatalogueCards.Add(button);
        }
        hud.Catalogue = panel.gameObject;
    }

    private static void BuildPausePanel(ShowroomHud hud, Transform t)
    {
        var panel = HudKit.Panel("PausePanel", t, Centre, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 150));
        panel.cornerRadius = 0;
        panel.GetComponent<RectTransform>()!.Stretch();
        HudKit.Label("Paused", panel.transform, "Paused", Centre, new(0, -60), new(400, 70), 48, bold: true);
        hud.Resume = HudKit.Button("Resume", panel.transform, "Resume", Key.P, Centre, new(0, 30), new(220, 56));
        hud.PausePanel = panel.gameObject;
    }
}
