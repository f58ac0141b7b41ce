using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// Lays out what level mode adds to the showroom HUD, on the shared rows: the task control and
/// the task bar under the cash, and the level complete
/// panel (a modal screen) with its card popping in.
/// </summary>
public static class LevelHudBuilder
{
    public static LevelHud Build(ShowroomHud shared)
    {
        var hud = new LevelHud();
        // The ramp control sits in a holder of its own in the actions row, so the level can hide it while the door opens.
        var actions = shared.BuyRamp.transform.parent!;
        int at = 0;
        while (actions.GetChild(at) != shared.BuyRamp.transform) at++;
        var controls = Stack(actions, "controls", Center, Vector2.Zero, UiFlow.Right);
        controls.transform.SetSiblingIndex(at);
        shared.BuyRamp.transform.SetParent(controls.transform, worldPositionStays: false);
        hud.Controls = controls.gameObject;

        // The task bar takes the left side down to the middle: the messages keep to the right of it, clear of it at 853 units.
        var messages = shared.Messages.GetComponent<RectTransform>()!;
        messages.anchorMin = messages.anchorMax = HudLook.LevelMessagesAt;
        // Beside the task bar, under the first-start hint, the lines wrap narrow and keep their places: drawn whole.
        messages.shrinkToFit = false;
        shared.Messages.GetComponent<UiStack>()!.closeUpFaded = false;
        foreach (var cell in shared.Messages.gameObject.GetComponentsInChildren<UiCell>(includeInactive: true))
            cell.maxWidth = HudLook.LevelMessagesWidth;

        var rows = shared.TopLeft;
        hud.ShowTask = Button(rows, "showtask_btn", () => LevelTexts.ShowTask, Center, Vector2.Zero, new(130, 44), UiPalette.Brand, Key.T).Cell(padX: 18);
        BuildTaskBar(hud, rows);

        var overlay = UiFactory.Canvas("LevelOverlay", layer: UiLayer.Modal);
        overlay.keyboardNavigation = true;
        overlay.gameObject.AddComponent<RectTransform>().Stretch();
        BuildCompletePanel(hud, overlay.transform);
        // Skipping counts the level as done: the safe answer is the default.
        hud.SkipDialog = MenuUi.Dialog(overlay.transform, "SkipDialog", () => LevelTexts.SkipQuestion, () => LevelTexts.SkipLevel, () => LevelTexts.KeepPlaying, out hud.SkipYes, out hud.SkipNo, destructive: true);
        return hud;
    }

    /// <summary>The task bar: its title and Hide on one row, the task, then the progress and Skip.</summary>
    private static void BuildTaskBar(LevelHud hud, Transform rows)
    {
        const float width = HudLook.TaskBarWidth;
        var bar = Stack(rows, "taskbar", Center, Vector2.Zero, UiFlow.Down, 4, align: 0, padding: new UiInsets(16, 8, 16, 10));
        var ground = bar.gameObject.AddComponent<Image>();
        ground.color = UiPalette.Panel; ground.cornerRadius = UiPalette.Radius;
        var b = bar.transform;
        var head = Rect(b, "Head", Center, Vector2.Zero, new(width, 34));
        Label(head.transform, "Title", () => LevelTexts.TaskTitle, Left, Vector2.Zero, new(width - 134, 26), 18, bold: true, color: UiPalette.TextDim);
        hud.HideTask = Button(head.transform, "HideTask", () => LevelTexts.HideTask, Right, Vector2.Zero, new(124, 32), UiPalette.PanelLight, Key.T, 16);
        hud.Task = Label(b, "task", "", Center, Vector2.Zero, new(width, 30), 21, bold: true).Cell(maxWidth: width, padX: 0, padY: 0);
        // Skip goes under the progress when both do not fit on one line.
        var foot = Stack(b, "Foot", Center, Vector2.Zero, UiFlow.Right, 12);
        foot.maxLength = width;
        hud.Progress = Label(foot.transform, "progress", "", Center, Vector2.Zero, new(0, 36), 21, bold: true, color: UiPalette.Money).Cell(maxWidth: width, padX: 0, padY: 4);
        hud.Skip = Button(foot.transform, "Skip", () => LevelTexts.SkipLevel, Center, Vector2.Zero, new(150, 36), UiPalette.PanelLight, Key.K, 18);
        hud.TaskBar = bar.gameObject;
    }

    private static void BuildCompletePanel(LevelHud hud, Transform t)
    {
        var dim = Panel(t, "LevelCompPannel", Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 150), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var card = Stack(dim.transform, "Card", Center, Vector2.Zero, UiFlow.Down, 10, padding: new UiInsets(20, 22, 20, 20));
        var ground = card.gameObject.AddComponent<Image>();
        ground.color = UiPalette.PanelSolid; ground.cornerRadius = UiPalette.Radius;
        var pop = card.gameObject.AddComponent<Tween>();
        pop.kind = TweenKind.Scale; pop.from = new(0.6f, 0.6f, 1); pop.to = new(1, 1, 1);
        pop.duration = 0.35f; pop.ease = Ease.OutBack;
        var c = card.transform;
        var coin = Rect(c, "Coin", Center, Vector2.Zero, new(56, 56)).gameObject.AddComponent<Image>();
        coin.icon = UiIcon.Coin; coin.color = UiPalette.Gold;
        Label(c, "Title", () => LevelTexts.Complete, Center, Vector2.Zero, new(520, 54), 40, TextAlignment.Center, true, UiPalette.Money).Cell(maxWidth: 900, padX: 0);
        Label(c, "Hint", () => LevelTexts.CompleteHint, Center, Vector2.Zero, new(520, 30), 20, TextAlignment.Center, color: UiPalette.TextDim).Cell(maxWidth: 900, padX: 0);
        hud.NextLevel = Button(c, "NextLevel", () => LevelTexts.NextLevel, Center, Vector2.Zero, new(300, 56), shortcut: Key.N).Cell(padX: 18);
        var row = Stack(c, "Choices", Center, Vector2.Zero, UiFlow.Right, 20);
        hud.Restart = Button(row.transform, "Restart", () => LevelTexts.Restart, Center, Vector2.Zero, new(200, 50), UiPalette.PanelLight, Key.R).Cell(padX: 18);
        hud.LevelSelection = Button(row.transform, "LevelSelection", () => LevelTexts.Levels, Center, Vector2.Zero, new(200, 50), UiPalette.PanelLight, Key.Escape).Cell(padX: 18);
        hud.MainMenu = Button(row.transform, "MainMenu", () => LevelTexts.MainMenu, Center, Vector2.Zero, new(200, 50), UiPalette.PanelLight, Key.M).Cell(padX: 18);
        hud.CompletePanel = dim.gameObject;
        hud.CompletePanel.SetActive(false);
    }
}
