namespace Showroom.Game;

/// <summary>The rows of the settings screen and the values each one steps through.</summary>
public static class SettingsChoices
{
    public const string Title = "Settings";
    public const double SensitivityStep = 0.1, FieldOfViewStep = 5, VolumeStep = 0.1, RenderScaleStep = 0.1;

    public static readonly (int width, int height)[] WindowSizes =
        [(1024, 768), (1280, 720), (1280, 800), (1600, 900), (1920, 1080), (1920, 1200), (2560, 1080)];

    /// <summary>Frame caps offered with vertical sync off; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    public static readonly string[] WindowModeNames = ["Windowed", "Borderless", "Fullscreen"];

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
    ];
}
