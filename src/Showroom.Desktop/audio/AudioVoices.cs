using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Makes the device follow the engine's sources once a frame: a voice starts when its source
/// plays anew, takes its volume and pitch, pauses with the global pause and under a hold, restarts a loop at its
/// end, and is released when its source stops, is disabled or goes away.
/// </summary>
internal sealed class AudioVoices : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, AudioVoice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();

    public void Sync(Engine engine)
    {
        foreach (var v in voices.Values) v.Seen = false;
        var system = engine.FindSystem<AudioSystem>();
        if (system != null)
            foreach (var source in system.Sources) Follow(source, system);
        gone.Clear();
        foreach (var (source, voice) in voices) if (!voice.Seen) gone.Add(source);
        foreach (var source in gone) Release(source);
    }

    private void Follow(AudioSource source, AudioSystem system)
    {
        if (!source.isPlaying || source.clip == null) return;
        if (voices.TryGetValue(source, out var voice) && voice.Clip != source.clip) { Release(source); voice = null; }
        if (voice == null)
        {
            voice = new AudioVoice(source.clip, Raylib.LoadSoundAlias(SoundOf(source.clip)));
            voices[source] = voice;
        }
        voice.Seen = true;
        Raylib.SetSoundVolume(voice.Sound, system.VolumeOf(source));
        Raylib.SetSoundPitch(voice.Sound, Math.Max(0.01f, source.pitch));
        if (voice.PlaybackId != source.playbackId)
        {
            voice.PlaybackId = source.playbackId;
            Raylib.PlaySound(voice.Sound);
            voice.Paused = false;
        }
        else if (source.loop && !voice.Paused && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);

        bool silent = system.Silenced || system.IsHeld(source);
        if (silent != voice.Paused)
        {
            if (silent) Raylib.PauseSound(voice.Sound); else Raylib.ResumeSound(voice.Sound);
            voice.Paused = silent;
        }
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
        if (!voices.Remove(source, out var voice)) return;
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    public void Dispose()
    {
        foreach (var source in voices.Keys.ToArray()) Release(source);
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
    }
}
