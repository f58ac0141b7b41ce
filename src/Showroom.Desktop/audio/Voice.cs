using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>What plays one source on the device, and the play of it that it follows.</summary>
internal abstract class Voice(AudioClip clip) : IDisposable
{
    public AudioClip Clip { get; } = clip;
    public int PlaybackId { get; set; } = -1;
    public bool Paused { get; set; }
    public bool Seen { get; set; }

    /// <summary>True for a voice that goes round its clip by itself.</summary>
    public abstract bool Loops { get; }

    public abstract void SetVolume(float volume);
    public abstract void SetPitch(float pitch);
    /// <summary>Plays the clip from its start.</summary>
    public abstract void Restart();
    public abstract void Pause();
    public abstract void Resume();
    /// <summary>Once a frame, after the rest: a stream reads on here.</summary>
    public virtual void Feed() { }
    public abstract void Dispose();
}
