using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>A voice over an alias of its clip's sound, which plays the clip once.</summary>
internal sealed class AudioVoice(AudioClip clip, Sound sound) : Voice(clip)
{
    public override bool Loops => false;
    public override void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);
    public override void SetPitch(float pitch) => Raylib.SetSoundPitch(sound, pitch);
    public override void Restart() => Raylib.PlaySound(sound);
    public override void Pause() => Raylib.PauseSound(sound);
    public override void Resume() => Raylib.ResumeSound(sound);

    public override void Dispose()
    {
        Raylib.StopSound(sound);
        Raylib.UnloadSoundAlias(sound);
    }
}
