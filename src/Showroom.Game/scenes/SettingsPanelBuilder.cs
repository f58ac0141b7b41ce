using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// The settings screen on its own canvas over a menu or the pause menu, hidden until a control
/// shows it: one row per setting with a step back and a step on, "Keys" (the keys screen),
/// "Defaults" and "Back" (Escape).
/// </summary>
public static class SettingsPanelBuilder
{
    public const int SortOrder = 60;
    public const float RowHeight = 40f, RowGap = 4f, BoxWidth = 760f;
    private const float RowsTop = 76f;

    public static SettingsMenu Build(AudioManager audio)
    {
        var screen = MenuUi.Screen("SettingsCanvas", SortOrder, UiLayer.Modal);
        var dim = Panel(screen, "SettingsPanel", Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 170), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var rows = SettingsChoices.Rows;
        float rowsHeight = rows.Length * (RowHeight + RowGap);
        var box = Panel(dim.transform, "Box", Center, Vector2.Zero, new(BoxWidth, RowsTop + rowsHeight + 90), UiPalette.PanelSolid);
        Label(box.transform, "Title", SettingsChoices.Title, Top, new(0, 16), new(BoxWidth - 40, 50), 38, TextAlignment.Center, true);

        var menu = dim.gameObject.AddComponent<SettingsMenu>();
        menu.rows = rows.Select(r => r.name).ToArray();
        menu.values = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = Rect(box.transform, rows[i].name, TopLeft, new(30, RowsTop + i * (RowHeight + RowGap)), new(BoxWidth - 60, RowHeight));
            Label(row.transform, "Caption", rows[i].caption, Left, Vector2.Zero, new(330, RowHeight), 21);
            var less = Button(row.transform, "Previous", "<", Left, new(350, 0), new(50, RowHeight - 4), UiPalette.PanelLight, fontSize: 18);
            menu.values[i] = Label(row.transform, "Value", "", Left, new(410, 0), new(220, RowHeight), 21, TextAlignment.Center, true, UiPalette.Money);
            var more = Button(row.transform, "Next", ">", Left, new(640, 0), new(50, RowHeight - 4), UiPalette.PanelLight, fontSize: 18);
            less.onClick.Add(menu, (m, name) => m.Previous(name), rows[i].name);
            more.onClick.Add(menu, (m, name) => m.Next(name), rows[i].name);
        }
        var keys = Button(box.transform, "Keys", "Keys", Bottom, new(-240, -22), new(200, 52), UiPalette.Brand);
        var defaults = Button(box.transform, "Defaults", "Defaults", Bottom, new(0, -22), new(200, 52), UiPalette.PanelLight);
        var back = Button(box.transform, "Back", "Back", Bottom, new(240, -22), new(200, 52), UiPalette.Action, Key.Escape);
        var keysPanel = KeysPanelBuilder.Build(audio);
        keys.onClick.SwitchOn(keysPanel.gameObject);
        defaults.onClick.Add(menu, m => m.RestoreDefaults());
        back.onClick.SwitchOff(dim.gameObject);
        GameAudio.ClickOn(audio, screen);
        dim.gameObject.SetActive(false);
        return menu;
    }
}
