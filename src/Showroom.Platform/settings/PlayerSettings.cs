namespace Showroom.Platform;

/// <summary>The player's own settings in the settings file: mouse, view, sound, window and frame rate.</summary>
public static class PlayerSettings
{
    public const string Windowed = "windowed", Borderless = "borderless", Fullscreen = "fullscreen";
    public static readonly string[] WindowModes = [Windowed, Borderless, Fullscreen];

    public const double MinFieldOfView = 60, MaxFieldOfView = 100;
    public const double MinSensitivity = 0.2, MaxSensitivity = 3.0;
    public const double MinRenderScale = 0.5;
    public const double MinUiScale = 0.8, MaxUiScale = 1.5;

    /// <summary>Times the controller's own look speed.</summary>
    public static readonly SettingKey<double> MouseSensitivity = SettingKey.Number("mouseSensitivity", 1.0, MinSensitivity, MaxSensitivity);
    public static readonly SettingKey<bool> InvertY = SettingKey.Flag("invertY", false);
    /// <summary>Vertical field of view in degrees.</summary>
    public static readonly SettingKey<double> FieldOfView = SettingKey.Number("fieldOfView", 70, MinFieldOfView, MaxFieldOfView);
    public static readonly SettingKey<double> MasterVolume = SettingKey.Number("masterVolume", 1.0, 0, 1);
    public static readonly SettingKey<double> MusicVolume = SettingKey.Number("musicVolume", 0.8, 0, 1);
    public static readonly SettingKey<double> EffectsVolume = SettingKey.Number("effectsVolume", 1.0, 0, 1);
    /// <summary>
    /// Short lines for the sounds that carry meaning. Absent, it follows whether a player can hear
    /// them: on while the master volume is 0 or there is no sound device.
    /// </summary>
    public static readonly SettingKey<bool> Captions = SettingKey.Flag("captions", false);
    /// <summary>One of <see cref="WindowModes"/>.</summary>
    public static readonly SettingKey<string> WindowMode = SettingKey.Choice("windowMode", Windowed, WindowModes);
    public static readonly SettingKey<double> WindowWidth = SettingKey.Number("windowWidth", 1280, 1, double.PositiveInfinity);
    public static readonly SettingKey<double> WindowHeight = SettingKey.Number("windowHeight", 720, 1, double.PositiveInfinity);
    /// <summary>Where the windowed window's top-left corner was left; negative while the system places it.</summary>
    public static readonly SettingKey<double> WindowX = SettingKey.Number("windowX", -1);
    public static readonly SettingKey<double> WindowY = SettingKey.Number("windowY", -1);
    public static readonly SettingKey<bool> VerticalSync = SettingKey.Flag("verticalSync", true);
    /// <summary>Frames per second at most while vertical sync is off; 0 for no cap.</summary>
    public static readonly SettingKey<double> FrameCap = SettingKey.Number("frameCap", 60, 0, double.PositiveInfinity);
    public static readonly SettingKey<bool> ShowFrameRate = SettingKey.Flag("showFrameRate", false);
    /// <summary>Times the size of every canvas's UI units: text, HUD, menus and dialogs.</summary>
    public static readonly SettingKey<double> UiScale = SettingKey.Number("uiScale", 1.0, MinUiScale, MaxUiScale);
    /// <summary>One of <see cref="MeaningPalettes.Names"/>: the colours that say good, bad, warning and the chart series.</summary>
    public static readonly SettingKey<string> Palette = SettingKey.Choice("palette", MeaningPalettes.DefaultName, MeaningPalettes.Names);
    /// <summary>No flying coins, no popping or sliding tweens, no turning backdrop.</summary>
    public static readonly SettingKey<bool> ReducedMotion = SettingKey.Flag("reducedMotion", false);
    /// <summary>The run key switches running on and off instead of being held.</summary>
    public static readonly SettingKey<bool> RunToggle = SettingKey.Flag("runToggle", false);

    /// <summary>Whether captions show now: the player's choice, else on while nothing can be heard.</summary>
    public static bool CaptionsShown()
    {
        var store = Engine.Current.Settings;
        bool unheard = store.Get(MasterVolume) <= 0 || !Engine.Current.GetSystem<AudioSystem>().DeviceReady;
        return store.GetOr(Captions, unheard);
    }

    /// <summary>Every player setting back to its default (the window's place too); key bindings are apart.</summary>
    public static void RestoreDefaults()
    {
        foreach (var key in new[] { MouseSensitivity, FieldOfView, MasterVolume, MusicVolume, EffectsVolume, WindowWidth, WindowHeight, WindowX, WindowY, FrameCap, RenderSettings.Scale, UiScale })
            Settings.Set(key, key.Default);
        foreach (var key in new[] { InvertY, VerticalSync, ShowFrameRate, ReducedMotion, RunToggle })
            Settings.Set(key, key.Default);
        Settings.Set(WindowMode, WindowMode.Default);
        Settings.Set(Palette, Palette.Default);
        Engine.Current.Settings.Remove(Captions);
    }
}
