namespace Showroom.Platform;

/// <summary>
/// The player settings as the frame reads them, kept in range: taken again from the settings file
/// only when it changed, before the frame's input routing, and the sound volumes handed to the
/// audio system then. A value out of range (a hand-edited file) is clamped, never stored back.
/// </summary>
public sealed class LiveSettings : EngineSystem
{
    private int seen = -1;

    public override int Order => -200;

    public float MouseSensitivity { get; private set; } = 1f;
    public bool InvertY { get; private set; }
    public float FieldOfView { get; private set; } = 70f;
    public bool ShowFrameRate { get; private set; }
    /// <summary>Times every canvas's scale.</summary>
    public float UiScale { get; private set; } = 1f;
    public MeaningPalette Palette { get; private set; } = MeaningPalettes.Default;
    public bool ReducedMotion { get; private set; }
    public bool RunToggle { get; private set; }

    public override void EarlyUpdate() => Refresh();

    /// <summary>Takes the settings again if they changed since the last look.</summary>
    public void Refresh()
    {
        var store = Engine.Settings;
        if (store.Version == seen) return;
        seen = store.Version;
        MouseSensitivity = Clamp(store.Get(PlayerSettings.MouseSensitivity), PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity);
        InvertY = store.Get(PlayerSettings.InvertY);
        FieldOfView = Clamp(store.Get(PlayerSettings.FieldOfView), PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView);
        ShowFrameRate = store.Get(PlayerSettings.ShowFrameRate);
        UiScale = Clamp(store.Get(PlayerSettings.UiScale), PlayerSettings.MinUiScale, PlayerSettings.MaxUiScale);
        ReducedMotion = store.Get(PlayerSettings.ReducedMotion);
        RunToggle = store.Get(PlayerSettings.RunToggle);
        var palette = MeaningPalettes.Of(store.Get(PlayerSettings.Palette));
        if (palette != Palette)
        {
            var before = Palette;
            Palette = palette;
            MeaningRecolour.Scenes(Engine, before, palette);
        }
        var audio = Engine.GetSystem<AudioSystem>();
        audio.volume = Clamp(store.Get(PlayerSettings.MasterVolume), 0, 1);
        audio.musicVolume = Clamp(store.Get(PlayerSettings.MusicVolume), 0, 1);
        audio.effectsVolume = Clamp(store.Get(PlayerSettings.EffectsVolume), 0, 1);
    }

    private static float Clamp(double value, double min, double max) => (float)Math.Clamp(value, min, max);
}
