using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Makes the device follow the engine's sources once a frame: a voice starts when its source
/// plays anew, takes its volume and pitch, pauses with the global pause and under a hold, and is
/// released when its source stops, is disabled or goes away. A looping source plays as a music
/// stream, fed here each frame, which goes round without a gap.
/// </summary>
internal sealed class AudioVoices : IDisposable
{
    /// <summary>Frames a music stream holds in each of its two buffers: enough for a frame of a quarter second.</summary>
    private const int StreamBufferFrames = 16384;

    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();

    public AudioVoices() => Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);

    public void Sync(Engine engine)
    {
        foreach (var v in voices.Values) v.Seen = false;
        var system = engine.FindSystem<AudioSystem>();
        if (system != null)
            foreach (var source in system.Sources)
                if (source.isPlaying && source.clip is { } clip) Follow(source, clip, system);
        gone.Clear();
        foreach (var (source, voice) in voices) if (!voice.Seen) gone.Add(source);
        foreach (var source in gone) Release(source);
    }

    private void Follow(AudioSource source, AudioClip clip, AudioSystem system)
    {
        if (voices.TryGetValue(source, out var voice) && (voice.Clip != clip || voice.Loops != source.loop)) { Release(source); voice = null; }
        if (voice == null)
        {
            voice = source.loop ? new LoopVoice(clip) : new AudioVoice(clip, Raylib.LoadSoundAlias(SoundOf(clip)));
            voices[source] = voice;
        }
        voice.Seen = true;
        voice.SetVolume(system.VolumeOf(source));
        voice.SetPitch(Math.Max(0.01f, source.pitch));
        if (voice.PlaybackId != source.playbackId)
        {
            voice.PlaybackId = source.playbackId;
            voice.Restart();
            voice.Paused = false;
        }
        bool silent = system.Silenced || system.IsHeld(source);
        if (silent != voice.Paused)
        {
            if (silent) voice.Pause(); else voice.Resume();
            voice.Paused = silent;
        }
        voice.Feed();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoding.Encode(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        clips[clip] = sound;
        return sound;
    }

    private void Release(AudioSource source)
    {
        if (voices.Remove(source, out var voice)) voice.Dispose();
    }

    public void Dispose()
    {
        // Aliases share the sample data of the clips' sounds, so they are unloaded first; the keys
        // are copied because Release removes entries from the dictionary.
        foreach (var source in voices.Keys.ToArray()) Release(source);
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
    }
}
