namespace Showroom.Platform;

/// <summary>
/// The engine's audio state: the global pause flag and the enabled sources. Sources keep their
/// own play position in unscaled time (sound does not slow down with the time scale); a desktop
/// back end, when there is one, follows them once per frame.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<object> holders = new();
    private readonly HashSet<AudioSource> held = new(ReferenceEqualityComparer.Instance);

    /// <summary>All sound paused: sources keep playing in name but their position stands still.</summary>
    public bool paused { get; set; }

    /// <summary>Sound held from outside the game (a full-window ad); apart from the game's own pause flag.</summary>
    public bool suspended { get; set; }

    /// <summary>What the sound device follows: paused by the game or held from outside.</summary>
    public bool Silenced => paused || suspended;

    /// <summary>A sound device plays the sources (the desktop back end says so once it has opened one).</summary>
    public bool DeviceReady { get; set; }

    /// <summary>Master volume, 0..1.</summary>
    public float volume { get; set; } = 1f;
    public float musicVolume { get; set; } = 1f;
    public float effectsVolume { get; set; } = 1f;

    /// <summary>What a source sounds at: its own volume under the master and its group's volume (0 while muted).</summary>
    public float VolumeOf(AudioSource source) =>
        source.mute ? 0f : Math.Clamp(source.volume, 0f, 1f) * volume * (source.isMusic ? musicVolume : effectsVolume);

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>
    /// Holds every source that plays now, where it is, until the last holder lets go: a screen
    /// that stops the game (the pause menu, the Books) stops its sound too. A sound started while
    /// held, or in the frame the hold begins (the click of the press that opened the screen), plays.
    /// </summary>
    public void Hold(object holder)
    {
        if (holders.Contains(holder)) return;
        if (holders.Count == 0)
            foreach (var s in sources) if (s.isPlaying && s.startedFrame != Engine.Time.frameCount) held.Add(s);
        holders.Add(holder);
    }

    public void Release(object holder)
    {
        if (holders.Remove(holder) && holders.Count == 0) held.Clear();
    }

    /// <summary>The source stands still under a hold; the sound device pauses it.</summary>
    public bool IsHeld(AudioSource source) => held.Contains(source);

    internal void Add(AudioSource source) { if (!sources.Contains(source)) sources.Add(source); }

    internal void Remove(AudioSource source)
    {
        sources.Remove(source);
        held.Remove(source);
    }

    /// <summary>A source played anew is no longer held.</summary>
    internal void Played(AudioSource source) => held.Remove(source);

    public override void Update()
    {
        if (Silenced) return;
        float dt = Engine.Time.unscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++)
            if (held.Count == 0 || !held.Contains(sources[i])) sources[i].Advance(dt);
    }
}
