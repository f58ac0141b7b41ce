using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The rows of the settings screen and the values each one steps through; the words in the player's language from SettingsChoices.resx.</summary>
public static class SettingsChoices
{
    private static readonly TextTable Table = new(typeof(SettingsChoices));

    public static string Title => FrontEndTexts.Settings;
    public const double SensitivityStep = 0.1, FieldOfViewStep = 5, VolumeStep = 0.1, RenderScaleStep = 0.1, UiScaleStep = 0.1;

    public static readonly (int width, int height)[] WindowSizes =
        [(1024, 768), (1280, 720), (1280, 800), (1600, 900), (1920, 1080), (1920, 1200), (2560, 1080)];

    /// <summary>Frame caps offered with vertical sync off; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>The window modes as the screen names them, in the order of <see cref="PlayerSettings.WindowModes"/>.</summary>
    public static string WindowModeName(int index) => Table[WindowModeKeys[index]];
    private static readonly string[] WindowModeKeys = ["Windowed", "Borderless", "Fullscreen"];

    /// <summary>The colour palettes as the screen names them, in the order of <see cref="MeaningPalettes.All"/>.</summary>
    public static string PaletteName(int index) => Table["Palette" + PaletteKeys[index]];
    private static readonly string[] PaletteKeys = ["Default", "Deuteranopia", "Protanopia", "Tritanopia"];

    public static string On => Table[nameof(On)];
    public static string Off => Table[nameof(Off)];
    public static string VerticalSync => Table[nameof(VerticalSync)];
    public static string NoCap => Table[nameof(NoCap)];
    public static string Fps(int cap) => Table.Format(nameof(Fps), cap);

    /// <summary>Row names as the screen's controls carry them, and their captions (the table's text of the same name).</summary>
    public static readonly (string name, Func<string> caption)[] Rows =
    [
        Row("Language"),
        Row("Sensitivity"),
        Row("InvertY"),
        Row("FieldOfView"),
        Row("MasterVolume"),
        Row("MusicVolume"),
        Row("EffectsVolume"),
        Row("Captions"),
        Row("WindowMode"),
        Row("WindowSize"),
        Row("FrameRate"),
        Row("RenderScale"),
        Row("ShowFrameRate"),
        Row("UiScale"),
        Row("Palette"),
        Row("ReducedMotion"),
        Row("RunToggle"),
    ];

    /// <summary>The screen's pages, each a tab (captioned by the table's text "Page" and its name) with its rows by name; a row on no page shows on the last.</summary>
    public static readonly (string name, Func<string> caption, string[] rows)[] Pages =
    [
        Page("Controls", ["Sensitivity", "InvertY", "RunToggle", "FieldOfView"]),
        Page("Display", ["WindowMode", "WindowSize", "FrameRate", "RenderScale", "ShowFrameRate"]),
        Page("Sound", ["MasterVolume", "MusicVolume", "EffectsVolume", "Captions"]),
        Page("Access", ["Language", "UiScale", "Palette", "ReducedMotion"]),
    ];

    /// <summary>Where on its page a row shows; a row on no page comes after the page's own.</summary>
    public static int PlaceOnPage(string row)
    {
        int at = Array.IndexOf(Pages[PageOf(row)].rows, row);
        return at >= 0 ? at : int.MaxValue;
    }

    /// <summary>The page a row shows on.</summary>
    public static int PageOf(string row)
    {
        int page = Array.FindIndex(Pages, p => Array.IndexOf(p.rows, row) >= 0);
        return page >= 0 ? page : Pages.Length - 1;
    }

    private static (string name, Func<string> caption) Row(string name) => (name, () => Table[name]);
    private static (string name, Func<string> caption, string[] rows) Page(string name, string[] rows) => (name, () => Table["Page" + name], rows);
}
