namespace Showroom.Platform;

/// <summary>
/// The player settings as the frame reads them: taken again from the settings file only when it
/// changed, before the frame's input routing, and the sound volumes handed to the audio system
/// then. The keys keep their own ranges (a hand-edited value beyond one reads the nearer end).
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
        MouseSensitivity = (float)store.Get(PlayerSettings.MouseSensitivity);
        InvertY = store.Get(PlayerSettings.InvertY);
        FieldOfView = (float)store.Get(PlayerSettings.FieldOfView);
        ShowFrameRate = store.Get(PlayerSettings.ShowFrameRate);
        UiScale = (float)store.Get(PlayerSettings.UiScale);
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
        audio.volume = (float)store.Get(PlayerSettings.MasterVolume);
        audio.musicVolume = (float)store.Get(PlayerSettings.MusicVolume);
        audio.effectsVolume = (float)store.Get(PlayerSettings.EffectsVolume);
    }
}
