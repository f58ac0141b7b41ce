namespace Showroom.Platform;

/// <summary>
/// Plays a clip. With <see cref="playOnAwake"/> it starts by itself every time it is enabled;
/// disabling it stops it. The position advances in unscaled time at <see cref="pitch"/> and
/// stands still while <see cref="AudioListener.pause"/> is set; a non-looping clip stops at its end.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    /// <summary>Start playing whenever the source is enabled.</summary>
    public bool playOnAwake = true;
    public bool mute;
    /// <summary>Music follows the music volume; everything else the effects volume.</summary>
    public bool isMusic;

    private bool playing;
    private float position;

    public bool isPlaying => playing;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => position;
        set => position = clip == null ? 0f : Math.Clamp(value, 0f, clip.length);
    }

    /// <summary>Changes at every <see cref="Play"/>; a back end restarts its voice when it sees a new value.</summary>
    public int playbackId { get; private set; }

    /// <summary>The frame of the last <see cref="Play"/>.</summary>
    internal int startedFrame { get; private set; } = -1;

    /// <summary>Plays the clip from its start; without a clip nothing happens.</summary>
    public void Play()
    {
        if (clip == null) return;
        playing = true;
        position = 0f;
        playbackId++;
        startedFrame = Engine.Current.Time.frameCount;
        Engine.Current.GetSystem<AudioSystem>().Played(this);
    }

    public void Stop()
    {
        playing = false;
        position = 0f;
    }

    protected internal override void OnEnable()
    {
        Engine.Current.GetSystem<AudioSystem>().Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Engine.Current.GetSystem<AudioSystem>().Remove(this);
    }

    internal void Advance(float unscaledDelta)
    {
        if (!playing || clip == null) return;
        position += unscaledDelta * MathF.Max(0f, pitch);
        float length = clip.length;
        if (position < length) return;
        if (loop && length > 0f) position %= length;
        else Stop();
    }
}
