/*
 * Builds two separate canvases, a modal one holding the dimmed help panel and a hint one holding
 * the first-start notice, and hands the parts to a single HelpOverlay that the caller receives.
 * The panel is switched off as the last step, so the help starts hidden.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>The F1 help over a showroom, and the first-start hint that points to it.</summary>
public static class HelpOverlayBuilder
{
    public const int SortOrder = 80;

    public static HelpOverlay Build()
    {
        var screen = MenuUi.Screen("HelpCanvas", SortOrder, UiLayer.Modal);
        var dim = Panel(screen, "HelpPanel", Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 170), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var box = Panel(dim.transform, "Box", Center, Vector2.Zero, new(640, 680), UiPalette.PanelSolid);
        box.GetComponent<RectTransform>()!.shrinkToFit = true;
        Label(box.transform, "Title", () => KeyTexts.HelpTitle, Top, new(0, 12), new(600, 44), 32, TextAlignment.Center, true);
        // Created empty and passed to HelpOverlay as its bindings label. It ends at 62 + 540 = 602
        // in the 680 high box, 16 above the close button, and its font may shrink from 17 to 12
        // for a long list.
        var list = Label(box.transform, "Bindings", "", TopLeft, new(40, 62), new(560, 540), 17);
        list.verticalAlignment = VerticalAlignment.Top;
        list.minFontSize = 12;
        var close = Button(box.transform, "CloseHelp", () => KeyTexts.HelpClose, Bottom, new(0, -16), new(360, 46), UiPalette.PanelLight, Key.Escape, 18);

        // A hint of its own layer, under the top-right rows; every modal screen hides it.
        var hints = UiFactory.Canvas("Hints", layer: UiLayer.Hints);
        hints.gameObject.AddComponent<RectTransform>().Stretch();
        var hint = Panel(hints.transform, "FirstStartHint", TopRight, new(-20, 146), new(330, 60), UiPalette.Brand);
        // Lets clicks on the notice reach whatever lies beneath it.
        hint.raycastTarget = false;
        var hintText = FillLabel(hint.transform, "", 17, bold: true, inset: 8).Bind(() => KeyTexts.FirstStartHint);
        hintText.wrap = true;

        // The component sits on its own object, so hiding the panel does not deactivate it.
        var help = new GameObject("Help").AddComponent<HelpOverlay>();
        help.panel = dim.gameObject;
        help.bindings = list;
        help.firstStartHint = hint.gameObject;
        close.onClick.Add(help, h => h.Close());
        dim.gameObject.SetActive(false);
        return help;
    }
}
