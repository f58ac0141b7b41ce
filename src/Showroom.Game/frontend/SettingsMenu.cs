using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The settings screen: each row shows a player setting and steps it to the previous or next
/// value, stored at once so that the game follows it live; "Defaults" restores every value.
/// </summary>
public sealed class SettingsMenu : Component
{
    /// <summary>Row names of <see cref="SettingsChoices.Rows"/> and the label that shows each one's value, index for index.</summary>
    public string[] rows = [];
    public Text[] values = [];
    /// <summary>The tab and the rows of each page of <see cref="SettingsChoices.Pages"/>, index for index.</summary>
    public Button[] tabs = [];
    public GameObject[] pages = [];

    /// <summary>
    /// Rereads the settings each time the screen is enabled, so changes made while it was hidden
    /// appear.
    /// </summary>
    protected override void OnEnable() => Refresh();

    public void Next(string row) => Step(row, +1);
    public void Previous(string row) => Step(row, -1);

    /// <summary>Shows one page's rows; its tab is lit and takes no press.</summary>
    public void ShowPage(int page)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i].IsAlive()) pages[i].SetActive(i == page);
            if (i >= tabs.Length || !tabs[i].IsAlive()) continue;
            tabs[i].interactable = i != page;
            tabs[i].isSelected = i == page;
            tabs[i].disabledColor = i == page ? UiPalette.Brand : null;
        }
    }

    public void RestoreDefaults()
    {
        PlayerSettings.RestoreDefaults();
        Refresh();
    }

    /// <summary>Shows every row's value; bound, so a change of language shows them in the new one at once.</summary>
    public void Refresh()
    {
        for (int i = 0; i < rows.Length && i < values.Length; i++)
        {
            string row = rows[i];
            if (values[i].IsAlive()) values[i].Bind(() => Show(row));
        }
    }

    private void Step(string row, int direction)
    {
        switch (row)
        {
            case "Language": GameLanguage.Apply(Languages.All[Wrap(Languages.IndexOf(GameLanguage.Code) + direction, Languages.All.Length)].code); break;
            case "Sensitivity": StepNumber(PlayerSettings.MouseSensitivity, direction * SettingsChoices.SensitivityStep, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity); break;
            case "InvertY": Flip(PlayerSettings.InvertY); break;
            case "FieldOfView": StepNumber(PlayerSettings.FieldOfView, direction * SettingsChoices.FieldOfViewStep, PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView); break;
            case "MasterVolume": StepNumber(PlayerSettings.MasterVolume, direction * SettingsChoices.VolumeStep, 0, 1); break;
            case "MusicVolume": StepNumber(PlayerSettings.MusicVolume, direction * SettingsChoices.VolumeStep, 0, 1); break;
            case "EffectsVolume": StepNumber(PlayerSettings.EffectsVolume, direction * SettingsChoices.VolumeStep, 0, 1); break;
            // From what shows now, whether the player chose it or it follows the sound: the choice is kept from here on.
            case "Captions": Settings.Set(PlayerSettings.Captions, !PlayerSettings.CaptionsShown()); break;
            case "WindowMode":
                Settings.Set(PlayerSettings.WindowMode, PlayerSettings.WindowModes[Wrap(WindowModeIndex() + direction, PlayerSettings.WindowModes.Length)]);
                break;
            case "WindowSize":
                var sizes = FittingSizes();
                var (w, h) = sizes[Wrap(WindowSizeIndex(sizes, direction), sizes.Length)];
                Settings.Set(PlayerSettings.WindowWidth, w);
                Settings.Set(PlayerSettings.WindowHeight, h);
                break;
            case "FrameRate": StepFrameRate(direction); break;
            case "RenderScale": StepNumber(RenderSettings.Scale, direction * SettingsChoices.RenderScaleStep, PlayerSettings.MinRenderScale, 1); break;
            case "ShowFrameRate": Flip(PlayerSettings.ShowFrameRate); break;
            case "UiScale": StepNumber(PlayerSettings.UiScale, direction * SettingsChoices.UiScaleStep, PlayerSettings.MinUiScale, PlayerSettings.MaxUiScale); break;
            case "Palette":
                Settings.Set(PlayerSettings.Palette, MeaningPalettes.Names[Wrap(PaletteIndex() + direction, MeaningPalettes.Names.Length)]);
                break;
            case "ReducedMotion": Flip(PlayerSettings.ReducedMotion); break;
            case "RunToggle": Flip(PlayerSettings.RunToggle); break;
            default: Log.Error($"No setting named \"{row}\""); return;
        }
        Refresh();
    }

    private static string Show(string row) => row switch
    {
        "Language" => Languages.All[Languages.IndexOf(GameLanguage.Code)].name,
        "Sensitivity" => Number(Live.MouseSensitivity, "0.0") + "x",
        "InvertY" => OnOff(Settings.Get(PlayerSettings.InvertY)),
        "FieldOfView" => Number(Live.FieldOfView, "0") + "\u00b0",
        "MasterVolume" => Percent(Settings.Get(PlayerSettings.MasterVolume)),
        "MusicVolume" => Percent(Settings.Get(PlayerSettings.MusicVolume)),
        "EffectsVolume" => Percent(Settings.Get(PlayerSettings.EffectsVolume)),
        "Captions" => OnOff(PlayerSettings.CaptionsShown()),
        "WindowMode" => SettingsChoices.WindowModeName(Math.Max(0, WindowModeIndex())),
        "WindowSize" => $"{(int)Settings.Get(PlayerSettings.WindowWidth)} x {(int)Settings.Get(PlayerSettings.WindowHeight)}",
        "FrameRate" => Settings.Get(PlayerSettings.VerticalSync) ? SettingsChoices.VerticalSync
            : Settings.Get(PlayerSettings.FrameCap) <= 0 ? SettingsChoices.NoCap : SettingsChoices.Fps((int)Settings.Get(PlayerSettings.FrameCap)),
        "RenderScale" => Percent(Settings.Get(RenderSettings.Scale)),
        "ShowFrameRate" => OnOff(Settings.Get(PlayerSettings.ShowFrameRate)),
        "UiScale" => Percent(Live.UiScale),
        "Palette" => SettingsChoices.PaletteName(PaletteIndex()),
        "ReducedMotion" => OnOff(Settings.Get(PlayerSettings.ReducedMotion)),
        "RunToggle" => OnOff(Settings.Get(PlayerSettings.RunToggle)),
        _ => "",
    };

    private static LiveSettings Live
    {
        get
        {
            // Refreshed on each access, so the sensitivity and field of view labels are read after
            // a refresh that follows the step.
            var live = Engine.Current.GetSystem<LiveSettings>();
            live.Refresh();
            return live;
        }
    }

    /// <summary>Steps on the grid of <paramref name="step"/> from the lowest value, so a hand-edited value joins the grid.</summary>
    private static void StepNumber(SettingKey<double> key, double step, double min, double max)
    {
        // An out-of-range value is pulled in before stepping: 1.4 with a maximum of 1 steps down
        // by 0.1 to 0.9.
        double now = Math.Clamp(Settings.Get(key), min, max);
        // The sign of step gives the direction, its size the grid. From 0 to 1 by 0.1, a stored
        // 0.32 goes up to 0.4 (4.2 rounds to 4) and down to 0.2 (2.2 rounds to 2).
        double next = Math.Clamp(Math.Round((now - min + step) / Math.Abs(step)) * Math.Abs(step) + min, min, max);
        // Three decimals drop floating-point residue such as 0.30000000000000004 before storing.
        Settings.Set(key, Math.Round(next, 3));
    }

    private static void Flip(SettingKey<bool> key) => Settings.Set(key, !Settings.Get(key));

    /// <summary>Vertical sync first, then each cap, round and round.</summary>
    private static void StepFrameRate(int direction)
    {
        var caps = SettingsChoices.FrameCaps;
        // Position 0 is vertical sync and 1 onwards the caps; an unlisted cap counts as the first.
        int now = Settings.Get(PlayerSettings.VerticalSync) ? 0 : 1 + Math.Max(0, Array.IndexOf(caps, (int)Settings.Get(PlayerSettings.FrameCap)));
        int next = Wrap(now + direction, caps.Length + 1);
        Settings.Set(PlayerSettings.VerticalSync, next == 0);
        // Choosing vertical sync leaves the stored cap untouched.
        if (next > 0) Settings.Set(PlayerSettings.FrameCap, caps[next - 1]);
    }

    /// <summary>The chosen palette's place in the list; a name it does not know reads as the default.</summary>
    private static int PaletteIndex() => Math.Max(0, Array.IndexOf(MeaningPalettes.Names, Settings.Get(PlayerSettings.Palette)));

    /// <summary>
    /// Yields -1 for an unlisted mode, which Show displays as the first name.
    /// </summary>
    private static int WindowModeIndex() => Array.IndexOf(PlayerSettings.WindowModes, Settings.Get(PlayerSettings.WindowMode));

    /// <summary>The listed sizes that fit on the window's monitor (all of them where the monitor is unknown, and at least the smallest).</summary>
    private static (int width, int height)[] FittingSizes()
    {
        var all = SettingsChoices.WindowSizes;
        int mw = Input.State.MonitorWidth, mh = Input.State.MonitorHeight;
        if (mw <= 0 || mh <= 0) return all;
        var fitting = Array.FindAll(all, s => s.width <= mw && s.height <= mh);
        // Never empty, because Wrap divides by the length.
        return fitting.Length > 0 ? fitting : [all[0]];
    }

    /// <summary>The size after (or before) the current one; a size not among them steps to the nearest by area.</summary>
    private static int WindowSizeIndex((int width, int height)[] sizes, int direction)
    {
        int w = (int)Settings.Get(PlayerSettings.WindowWidth), h = (int)Settings.Get(PlayerSettings.WindowHeight);
        int at = Array.IndexOf(sizes, (w, h));
        // May be -1 or the length; the caller wraps it.
        if (at >= 0) return at + direction;
        // Relies on sizes ascending by area. With 1280x720 and 1920x1080 listed, a stored 1600x900
        // steps forward to index 1 and back to index 0.
        int bigger = Array.FindIndex(sizes, s => s.width * s.height > w * h);
        if (bigger < 0) bigger = sizes.Length;
        return direction > 0 ? bigger : bigger - 1;
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
    private static string OnOff(bool on) => on ? SettingsChoices.On : SettingsChoices.Off;
    private static string Percent(double fraction) => Number(Math.Round(fraction * 100), "0") + " %";
    /// <summary>A number as the player's language writes it ("1.5" in English, "1,5" in German).</summary>
    private static string Number(double value, string format) => value.ToString(format, GameLanguage.Culture);
}
