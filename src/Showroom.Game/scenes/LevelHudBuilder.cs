/*
 * Adds the level-mode controls around an existing showroom HUD and returns them in a LevelHud. Two
 * canvases enclose the shared HUD in drawing order: the task bar at -1 beneath it, the completion
 * panel at 5 above. The click actions are not set here; LevelBindings.Bind attaches them
 * afterwards and hides the task bar. Positions count y downward, so a negative y on a bottom
 * anchor moves a control up.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// Lays out what level mode adds to the showroom HUD: the task bar under the cash, the level
/// complete panel with its card popping in, and the area-unlock text.
/// </summary>
public static class LevelHudBuilder
{
    public static LevelHud Build(ShowroomHud shared)
    {
        var hud = new LevelHud();
        // Read before the button is moved, as its parent is the new container afterwards.
        var hudRoot = shared.BuyRamp.transform.parent!;
        var controls = Fill(hudRoot, "controls");
        // Moving the button into its own container lets it be hidden without the rest of the
        // shared HUD. Keeping its local values, not its world position, preserves its anchored
        // layout.
        shared.BuyRamp.transform.SetParent(controls.transform, worldPositionStays: false);
        hud.Controls = controls.gameObject;

        // Beneath the shared HUD, so its catalogue and price panel open over the task bar.
        var canvas = UiFactory.Canvas("LevelHUD", sortOrder: -1);
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        var t = canvas.transform;
        hud.ShowTask = Button(t, "showtask_btn", "Task", TopLeft, new(262, 28), new(130, 44), UiPalette.Brand, Key.T);
        BuildTaskBar(hud, t);
        hud.UnlockText = Label(t, "UnlockText", "", Top, new(0, 214), new(420, 32), 22, TextAlignment.Center, true, UiPalette.Gold);

        // Apart from the task bar's canvas because it must cover the shared HUD when a level ends.
        var overlay = UiFactory.Canvas("LevelOverlay", sortOrder: 5);
        overlay.keyboardNavigation = true;
        overlay.gameObject.AddComponent<RectTransform>().Stretch();
        BuildCompletePanel(hud, overlay.transform);
        return hud;
    }

    private static void BuildTaskBar(LevelHud hud, Transform t)
    {
        var bar = Panel(t, "taskbar", TopLeft, new(20, 130), new(560, 128));
        Label(bar.transform, "Title", "Your task", TopLeft, new(16, 10), new(300, 26), 18, bold: true, color: UiPalette.TextDim);
        hud.Task = Label(bar.transform, "task", "", TopLeft, new(16, 38), new(528, 52), 21, bold: true);
        // The width of 380 ends at x = 396, just short of the skip button, which starts at 560 -
        // 12 - 150 = 398. Widening either makes them overlap.
        hud.Progress = Label(bar.transform, "progress", "", TopLeft, new(16, 92), new(380, 28), 21, bold: true, color: UiPalette.Money);
        hud.Skip = Button(bar.transform, "Skip", "Skip level", BottomRight, new(-12, -10), new(150, 36), UiPalette.PanelLight, Key.K, 18);
        // A child of the bar, so it disappears along with it; the "Task" button outside has the
        // same key T.
        hud.HideTask = Button(bar.transform, "HideTask", "Hide", TopRight, new(-12, 8), new(96, 32), UiPalette.PanelLight, Key.T, 16);
        hud.TaskBar = bar.gameObject;
    }

    private static void BuildCompletePanel(LevelHud hud, Transform t)
    {
        var dim = Panel(t, "LevelCompPannel", Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 150), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var card = Panel(dim.transform, "Card", Center, Vector2.Zero, new(560, 340));
        // On the card alone, so the dimming behind it keeps its full size while the card grows
        // from 0.6 to 1.
        var pop = card.gameObject.AddComponent<Tween>();
        pop.kind = TweenKind.Scale; pop.from = new(0.6f, 0.6f, 1); pop.to = new(1, 1, 1);
        pop.duration = 0.35f; pop.ease = Ease.OutBack;
        var coin = Rect(card.transform, "Coin", Top, new(0, 22), new(56, 56)).gameObject.AddComponent<Image>();
        coin.icon = UiIcon.Coin; coin.color = UiPalette.Gold;
        Label(card.transform, "Title", LevelTable.CompleteText, Top, new(0, 86), new(520, 54), 40, TextAlignment.Center, true, UiPalette.Money);
        Label(card.transform, "Hint", "Well done! What next?", Top, new(0, 142), new(520, 30), 20, TextAlignment.Center, color: UiPalette.TextDim);
        // Lifted by 88 to clear the pair below, whose top edge is at 20 + 50 = 70, leaving a gap
        // of 18. The pair is 220 wide at -120 and 120, which leaves 20 between them.
        hud.NextLevel = Button(card.transform, "NextLevel", "Next level", Bottom, new(0, -88), new(300, 56), shortcut: Key.N);
        hud.Restart = Button(card.transform, "Restart", "Restart", Bottom, new(-120, -20), new(220, 50), UiPalette.PanelLight, Key.R);
        hud.MainMenu = Button(card.transform, "MainMenu", "Main menu", Bottom, new(120, -20), new(220, 50), UiPalette.PanelLight, Key.M);
        hud.CompletePanel = dim.gameObject;
        // Hidden until the level is won; the reference in CompletePanel is what lets other code
        // show it.
        hud.CompletePanel.SetActive(false);
    }
}
