namespace Showroom.Platform;

/// <summary>
/// The engine's audio state: the global pause flag and the enabled sources. Sources keep their
/// own play position in unscaled time (sound does not slow down with the time scale); a desktop
/// back end, when there is one, follows them once per frame.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> sources = new();

    /// <summary>All sound paused: sources keep playing in name but their position stands still.</summary>
    public bool paused { get; set; }

    /// <summary>Sound held from outside the game (a full-window ad); apart from the game's own pause flag.</summary>
    public bool suspended { get; set; }

    /// <summary>What the sound device follows: paused by the game or held from outside.</summary>
    public bool Silenced => paused || suspended;

    /// <summary>Master volume, 0..1.</summary>
    public float volume { get; set; } = 1f;
    public float musicVolume { get; set; } = 1f;
    public float effectsVolume { get; set; } = 1f;

    /// <summary>What a source sounds at: its own volume under the master and its group's volume (0 while muted).</summary>
    public float VolumeOf(AudioSource source) =>
        source.mute ? 0f : Math.Clamp(source.volume, 0f, 1f) * volume * (source.isMusic ? musicVolume : effectsVolume);

    public IReadOnlyList<AudioSource> Sources => sources;

    internal void Add(AudioSource source) { if (!sources.Contains(source)) sources.Add(source); }
    internal void Remove(AudioSource source) => sources.Remove(source);

    public override void Update()
    {
        if (Silenced) return;
        float dt = Engine.Time.unscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(dt);
    }
}
