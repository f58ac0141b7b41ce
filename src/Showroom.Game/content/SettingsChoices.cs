namespace Showroom.Game;

/// <summary>The rows of the settings screen and the values each one steps through.</summary>
public static class SettingsChoices
{
    public const string Title = "Settings";
    public const double SensitivityStep = 0.1, FieldOfViewStep = 5, VolumeStep = 0.1, RenderScaleStep = 0.1, UiScaleStep = 0.1;

    public static readonly (int width, int height)[] WindowSizes =
        [(1024, 768), (1280, 720), (1280, 800), (1600, 900), (1920, 1080), (1920, 1200), (2560, 1080)];

    /// <summary>Frame caps offered with vertical sync off; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    public static readonly string[] WindowModeNames = ["Windowed", "Borderless", "Fullscreen"];

    /// <summary>The colour palettes as the screen names them, in the order of <see cref="MeaningPalettes.All"/>.</summary>
    public static readonly string[] PaletteNames = ["Default", "Deuteranopia", "Protanopia", "Tritanopia"];

    /// <summary>Row names as the screen's controls carry them, and their captions.</summary>
    public static readonly (string name, string caption)[] Rows =
    [
        ("Language", "Language"),
        ("Sensitivity", "Mouse sensitivity"),
        ("InvertY", "Invert Y"),
        ("FieldOfView", "Field of view"),
        ("MasterVolume", "Master volume"),
        ("MusicVolume", "Music volume"),
        ("EffectsVolume", "Effects volume"),
        ("WindowMode", "Window mode (F11)"),
        ("WindowSize", "Window size"),
        ("FrameRate", "Frame rate"),
        ("RenderScale", "Render scale"),
        ("ShowFrameRate", "Show frame rate"),
        ("UiScale", "Text and interface size"),
        ("Palette", "Colours"),
        ("ReducedMotion", "Reduced motion"),
        ("RunToggle", "Run key toggles"),
    ];

    /// <summary>The screen's pages, each a tab with its rows by name; a row on no page shows on the last.</summary>
    public static readonly (string name, string caption, string[] rows)[] Pages =
    [
        ("Controls", "Controls", ["Sensitivity", "InvertY", "RunToggle", "FieldOfView"]),
        ("Display", "Display", ["WindowMode", "WindowSize", "FrameRate", "RenderScale", "ShowFrameRate"]),
        ("Sound", "Sound", ["MasterVolume", "MusicVolume", "EffectsVolume"]),
        ("Access", "Accessibility", ["Language", "UiScale", "Palette", "ReducedMotion"]),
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
}
