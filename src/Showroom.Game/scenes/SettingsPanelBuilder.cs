/*
 * Builds the settings screen from the tables in SettingsChoices: one tab and one column per page,
 * and in the matching column one row per setting. The buttons hold no logic; they pass a page
 * index or a setting's name to the SettingsMenu component on the dim panel. That panel is also
 * what gets shown and hidden, so a caller opens the screen by switching on the returned menu's
 * object.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// The settings screen on its own canvas over a menu or the pause menu, hidden until a control
/// shows it: a tab per page, one row per setting of the shown page with a step back and a step on,
/// "Keys" (the keys screen), "Defaults" and "Back" (Escape).
/// </summary>
public static class SettingsPanelBuilder
{
    public const int SortOrder = 60;
    public const float RowHeight = 40f, RowGap = 4f, BoxWidth = 760f;
    private const float TabsTop = 70f, RowsTop = 124f;

    public static SettingsMenu Build(AudioManager audio)
    {
        var screen = MenuUi.Screen("SettingsCanvas", SortOrder, UiLayer.Modal);
        var dim = Panel(screen, "SettingsPanel", Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 170), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        // Sorted by page, then by place on the page, because the columns stack rows in the order
        // they are created.
        var rows = SettingsChoices.Rows.OrderBy(r => SettingsChoices.PageOf(r.name)).ThenBy(r => SettingsChoices.PlaceOnPage(r.name)).ToArray();
        var pages = SettingsChoices.Pages;
        int longest = Enumerable.Range(0, pages.Length).Max(p => rows.Count(r => SettingsChoices.PageOf(r.name) == p));
        // Sized for the longest page, so the box keeps its height when tabs change: with 5 rows,
        // 124 + 5 * 44 + 90 = 434. The last 90 hold the bottom buttons, 52 high and 22 up from the
        // edge.
        var box = Panel(dim.transform, "Box", Center, Vector2.Zero, new(BoxWidth, RowsTop + longest * (RowHeight + RowGap) + 90), UiPalette.PanelSolid);
        box.GetComponent<RectTransform>()!.shrinkToFit = true;
        Label(box.transform, "Title", () => SettingsChoices.Title, Top, new(0, 16), new(BoxWidth - 40, 50), 38, TextAlignment.Center, true);

        var menu = dim.gameObject.AddComponent<SettingsMenu>();
        var tabs = Stack(box.transform, "Pages", Top, new(0, TabsTop), UiFlow.Right, 8);
        menu.tabs = new Button[pages.Length];
        menu.pages = new GameObject[pages.Length];
        for (int p = 0; p < pages.Length; p++)
        {
            menu.tabs[p] = Button(tabs.transform, "Page " + pages[p].name, pages[p].caption, Center, Vector2.Zero, new(150, 40), UiPalette.PanelLight, fontSize: 18).Cell(padX: 16);
            // The index travels as an argument; a lambda capturing p would see the loop's final
            // value, one past the last page.
            menu.tabs[p].onClick.Add(menu, (m, page) => m.ShowPage(page), p);
            menu.pages[p] = Stack(box.transform, pages[p].name, TopLeft, new(30, RowsTop), UiFlow.Down, RowGap, align: 0).gameObject;
        }

        // Names and value labels share one index, so both must follow the sorted order of rows.
        menu.rows = rows.Select(r => r.name).ToArray();
        menu.values = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var page = menu.pages[SettingsChoices.PageOf(rows[i].name)].transform;
            var row = Rect(page, rows[i].name, TopLeft, Vector2.Zero, new(BoxWidth - 60, RowHeight));
            Label(row.transform, "Caption", rows[i].caption, Left, Vector2.Zero, new(330, RowHeight), 21);
            // Offsets are fixed within a row 700 wide: caption to 330, this button 350 to 400,
            // value 410 to 630, next button 640 to 690. Changing BoxWidth does not move them.
            var less = Button(row.transform, "Previous", "<", Left, new(350, 0), new(50, RowHeight - 4), UiPalette.PanelLight, fontSize: 18);
            menu.values[i] = Label(row.transform, "Value", "", Left, new(410, 0), new(220, RowHeight), 21, TextAlignment.Center, true, UiPalette.Money);
            var more = Button(row.transform, "Next", ">", Left, new(640, 0), new(50, RowHeight - 4), UiPalette.PanelLight, fontSize: 18);
            less.onClick.Add(menu, (m, name) => m.Previous(name), rows[i].name);
            more.onClick.Add(menu, (m, name) => m.Next(name), rows[i].name);
        }
        var keys = Button(box.transform, "Keys", () => KeyTexts.Title, Bottom, new(-240, -22), new(200, 52), UiPalette.Brand);
        var defaults = Button(box.transform, "Defaults", () => FrontEndTexts.Defaults, Bottom, new(0, -22), new(200, 52), UiPalette.PanelLight);
        var back = Button(box.transform, "Back", () => FrontEndTexts.Back, Bottom, new(240, -22), new(200, 52), UiPalette.Action, Key.Escape);
        var keysPanel = KeysPanelBuilder.Build(audio);
        keys.onClick.SwitchOn(keysPanel.gameObject);
        defaults.onClick.Add(menu, m => m.RestoreDefaults());
        // Hides the panel only; the canvas and its rows stay built for the next opening.
        back.onClick.SwitchOff(dim.gameObject);
        GameAudio.ClickOn(audio, screen);
        menu.ShowPage(0);
        dim.gameObject.SetActive(false);
        return menu;
    }
}
