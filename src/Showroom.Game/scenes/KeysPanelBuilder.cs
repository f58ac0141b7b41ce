/*
 * Builds the key-binding screen once, hidden, and returns the KeyRebinder that runs it. The
 * rebinder sits on the dimmed full-screen panel, so switching that one object on or off opens or
 * closes the screen. Its actions and keyLabels arrays run in parallel: index i is one action and
 * the text on its key button. The buttons hold no logic and only call the rebinder, which is given
 * the status, prompt and conflict controls as fields.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// The keys screen over the settings: every bindable action in two columns with its key button,
/// a status line, "Defaults" and "Back" (Escape); the listening prompt and the conflict question
/// cover it while they are open.
/// </summary>
public static class KeysPanelBuilder
{
    /// <summary>
    /// Below the loading panel's 100, so that a load still covers this screen.
    /// </summary>
    public const int SortOrder = 70;
    /// <summary>
    /// Margin, column, gap, column and margin make the box: 30 + 430 + 20 + 430 + 30 = 940, so a
    /// new ColumnWidth needs a new BoxWidth.
    /// </summary>
    private const float BoxWidth = 940f, RowHeight = 40f, RowGap = 6f, RowsTop = 70f, ColumnWidth = 430f;

    public static KeyRebinder Build(AudioManager audio)
    {
        var screen = MenuUi.Screen("KeysCanvas", SortOrder, UiLayer.Modal);
        var dim = Panel(screen, "KeysPanel", Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 170), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var actions = HudActions.All;
        // Rounds up, so an odd action goes to the left column: 7 actions give 4 rows, and i = 5
        // lands in column 1, row 1.
        int perColumn = (actions.Length + 1) / 2;
        float rowsHeight = perColumn * (RowHeight + RowGap);
        var box = Panel(dim.transform, "Box", Center, Vector2.Zero, new(BoxWidth, RowsTop + rowsHeight + 130), UiPalette.PanelSolid);
        box.GetComponent<RectTransform>()!.shrinkToFit = true;
        Label(box.transform, "Title", () => KeyTexts.Title, Top, new(0, 14), new(BoxWidth - 40, 48), 36, TextAlignment.Center, true);

        var rebinder = dim.gameObject.AddComponent<KeyRebinder>();
        rebinder.actions = actions;
        rebinder.keyLabels = new Text[actions.Length];
        for (int i = 0; i < actions.Length; i++)
        {
            int column = i / perColumn, row = i % perColumn;
            var line = Rect(box.transform, actions[i].Name, TopLeft, new(30 + column * (ColumnWidth + 20), RowsTop + row * (RowHeight + RowGap)), new(ColumnWidth, RowHeight));
            // A fresh copy for each pass, as the caption is read later: a lambda over i would then
            // see its final value, past the end of the array.
            var action = actions[i];
            Label(line.transform, "Caption", () => action.Caption, Left, Vector2.Zero, new(280, RowHeight), 19);
            var key = Button(line.transform, "Key", "", Right, Vector2.Zero, new(140, RowHeight - 2), UiPalette.PanelLight);
            rebinder.keyLabels[i] = FillLabel(key.transform, "", 19, bold: true, color: UiPalette.Money);
            key.onClick.Add(rebinder, (r, name) => r.Listen(name), actions[i].Name);
        }
        rebinder.status = Label(box.transform, "Status", "", Top, new(0, RowsTop + rowsHeight + 4), new(BoxWidth - 60, 44), 18, TextAlignment.Center, color: UiPalette.Warning);
        var defaults = Button(box.transform, "Defaults", () => FrontEndTexts.Defaults, Bottom, new(-130, -20), new(230, 52), UiPalette.PanelLight);
        var back = Button(box.transform, "Back", () => FrontEndTexts.Back, Bottom, new(130, -20), new(230, 52), UiPalette.Action, Key.Escape);
        defaults.onClick.Add(rebinder, r => r.RestoreDefaults());
        back.onClick.SwitchOff(dim.gameObject);

        var listen = Panel(dim.transform, "KeyListen", Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 140), radius: 0);
        listen.GetComponent<RectTransform>()!.Stretch();
        var ask = Panel(listen.transform, "Box", Center, Vector2.Zero, new(560, 160), UiPalette.PanelSolid);
        rebinder.prompt = FillLabel(ask.transform, "", 24, bold: true, inset: 16);
        rebinder.listenPanel = listen.gameObject;
        listen.gameObject.SetActive(false);

        var conflict = MenuUi.Dialog(dim.transform, "KeyConflict", () => "", () => KeyTexts.Swap, () => KeyTexts.Keep, out var swap, out var keep, UiPalette.Warning);
        rebinder.conflictPanel = conflict;
        // The path has to match the names MenuUi.Dialog gives its children; if the lookup finds
        // nothing, Build fails here.
        rebinder.conflictText = conflict.transform.Find("Box/Question")!.GetComponent<Text>()!;
        swap.onClick.Add(rebinder, r => r.Swap());
        keep.onClick.Add(rebinder, r => r.KeepOld());

        GameAudio.ClickOn(audio, screen);
        dim.gameObject.SetActive(false);
        return rebinder;
    }
}
