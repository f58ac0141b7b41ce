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
    private readonly Dictionary<AudioSource, AudioVoice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, LoopVoice> loops = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();

    public AudioVoices() => Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);

    public void Sync(Engine engine)
    {
        foreach (var v in voices.Values) v.Seen = false;
        foreach (var l in loops.Values) l.Seen = false;
        var system = engine.FindSystem<AudioSystem>();
        if (system != null)
            foreach (var source in system.Sources)
            {
                if (!source.isPlaying || source.clip is not { } clip) continue;
                if (source.loop) FollowLoop(source, clip, system); else Follow(source, clip, system);
            }
        gone.Clear();
        foreach (var (source, voice) in voices) if (!voice.Seen) gone.Add(source);
        foreach (var source in gone) Release(source);
        gone.Clear();
        foreach (var (source, loop) in loops) if (!loop.Seen) gone.Add(source);
        foreach (var source in gone) ReleaseLoop(source);
    }

    private void FollowLoop(AudioSource source, AudioClip clip, AudioSystem system)
    {
        if (loops.TryGetValue(source, out var loop) && loop.Clip != clip) { ReleaseLoop(source); loop = null; }
        if (loop == null)
        {
            loop = new LoopVoice(clip);
            loops[source] = loop;
        }
        loop.Seen = true;
        Raylib.SetMusicVolume(loop.Music, system.VolumeOf(source));
        Raylib.SetMusicPitch(loop.Music, Math.Max(0.01f, source.pitch));
        if (loop.PlaybackId != source.playbackId)
        {
            loop.PlaybackId = source.playbackId;
            Raylib.StopMusicStream(loop.Music);
            Raylib.PlayMusicStream(loop.Music);
            loop.Paused = false;
        }
        bool silent = system.Silenced || system.IsHeld(source);
        if (silent != loop.Paused)
        {
            if (silent) Raylib.PauseMusicStream(loop.Music); else Raylib.ResumeMusicStream(loop.Music);
            loop.Paused = silent;
        }
        Raylib.UpdateMusicStream(loop.Music);
    }

    private void ReleaseLoop(AudioSource source)
    {
        if (loops.Remove(source, out var loop)) loop.Dispose();
    }

    private void Follow(AudioSource source, AudioClip clip, AudioSystem system)
    {
        if (voices.TryGetValue(source, out var voice) && voice.Clip != clip) { Release(source); voice = null; }
        if (voice == null)
        {
            voice = new AudioVoice(clip, Raylib.LoadSoundAlias(SoundOf(clip)));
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
        foreach (var source in loops.Keys.ToArray()) ReleaseLoop(source);
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
    }
}
