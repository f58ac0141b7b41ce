/*
 * Builds a side panel with one car for sale and one locked. The panel starts at its hidden
 * position with a tween attached, and UiDemoDriver plays that tween forwards or backwards by its
 * id. Card makes the button and its contents, and Build adds the shortcut and click action to the
 * first card.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Samples;

/// <summary>The demo's catalogue: two car cards on a panel that slides in from the left edge.</summary>
internal static class UiDemoCatalogue
{
    /// <summary>
    /// The panel is 312 wide, so at -340 its right edge lies at -28, beyond the left edge of the
    /// screen.
    /// </summary>
    private static readonly Vector2 Shown = new(24, 0), Hidden = new(-340, 0);

    public static void Build(Transform hud, UiDemoDriver driver, Color bodyColour)
    {
        var panel = Panel(hud, "Catalogue", Left, Hidden, new Vector2(312, 300));
        Label(panel.transform, "Title", "Catalogue", TopLeft, new Vector2(18, 12), new Vector2(276, 32), 22, bold: true);
        var slide = panel.gameObject.AddComponent<Tween>();
        slide.id = UiDemoDriver.CataloguePanelTween; slide.kind = TweenKind.Move;
        slide.from = new Vector3(Hidden, 0); slide.to = new Vector3(Shown, 0); slide.duration = 0.35f; slide.ease = Ease.OutCubic;

        // The price text is fixed here, while a purchase reads the driver's current retailPrice;
        // set the price before building.
        var buy = Card(panel.transform, 52, bodyColour, "Vantrel Sprint", $"<color=#46C864>${driver.retailPrice}</color>", false);
        buy.shortcut = Key.B;
        buy.onClick.Add(driver, d => d.BuyCar());
        Card(panel.transform, 172, new Color(40, 40, 48), "Kestra GT", "Unlocks at $80000", true);
    }

    private static Button Card(Transform parent, float y, Color colour, string name, string price, bool locked)
    {
        var card = Button(parent, name, "", TopLeft, new Vector2(14, y), new Vector2(284, 108), UiPalette.PanelLight);
        card.interactable = !locked;
        var swatch = Panel(card.transform, "Swatch", Left, new Vector2(14, 0), new Vector2(76, 76), colour);
        swatch.icon = UiIcon.Swatch;
        // Lets clicks pass through the picture to the card's button.
        swatch.raycastTarget = false;
        if (locked)
        {
            // Centred on the swatch: 34 + 18 and 14 + 38 both give 52.
            var padlock = Panel(card.transform, "Padlock", Left, new Vector2(34, 0), new Vector2(36, 36), new Color(236, 238, 242));
            padlock.icon = UiIcon.Padlock;
            padlock.raycastTarget = false;
        }
        Label(card.transform, "Name", name, TopLeft, new Vector2(104, 18), new Vector2(170, 32), 21, bold: true);
        Label(card.transform, "Price", price, TopLeft, new Vector2(104, 56), new Vector2(170, 30), 18, color: locked ? UiPalette.TextDim : UiPalette.Text);
        return card;
    }
}
