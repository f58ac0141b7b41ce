using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The registry of named sounds: one audio source per entry on the manager's object, played by
/// name. The first manager stays the instance and survives scene loads; a later one keeps its
/// place and still makes sources for its own entries.
/// </summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance => Services.Get<AudioManager>();

    public Sound[] sounds = [];

    /// <summary>Raised with the name whenever <see cref="play"/> plays an entry, in the same frame (captions follow it).</summary>
    public event Action<string>? Played;

    protected override void Awake()
    {
        if (!instance.IsAlive())
        {
            Services.Set(this);
            DontDestroyOnLoad(gameObject);
        }
        foreach (var s in sounds)
        {
            // Configured before it is added, so that a sound that starts when enabled starts now;
            // a looping entry is music and follows the music volume.
            s.source = new AudioSource { clip = s.clip, volume = s.volume, pitch = s.pitch, loop = s.loop, playOnAwake = s.PlayOnAWake, isMusic = s.loop };
            gameObject.AddComponent(s.source);
        }
    }

    /// <summary>Plays the first entry of that name; a name no entry has plays nothing and is logged.</summary>
    public void play(string name)
    {
        var entry = Find(name);
        if (entry == null)
        {
            Log.Error($"No sound named \"{name}\"");
            return;
        }
        if (!entry.source.IsAlive()) return;
        entry.source!.Play();
        Played?.Invoke(name);
    }

    /// <summary>
    /// One music at a time: starts the looping entry of that name unless it already plays, and
    /// stops every other looping entry.
    /// </summary>
    public void PlayMusic(string name)
    {
        var entry = Find(name);
        if (entry == null || !entry.loop)
        {
            Log.Error($"No music named \"{name}\"");
            return;
        }
        foreach (var s in sounds)
            if (s != entry && s.loop && s.source.IsAlive()) s.source!.Stop();
        if (entry.source.IsAlive() && !entry.source!.isPlaying) entry.source.Play();
    }

    private Sound? Find(string name)
    {
        foreach (var s in sounds)
            if (string.Equals(s.name, name, StringComparison.Ordinal)) return s;
        return null;
    }
}
