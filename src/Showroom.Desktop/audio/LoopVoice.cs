using System.Runtime.InteropServices;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// What plays a looping source on the device: a music stream over its clip's WAV bytes, which the
/// decoder wraps round itself, so the loop has no gap at its end. The bytes live in native memory
/// for as long as the stream reads them.
/// </summary>
internal sealed unsafe class LoopVoice : Voice
{
    private readonly void* bytes;

    public LoopVoice(AudioClip clip) : base(clip)
    {
        var wav = WavEncoding.Encode(clip);
        bytes = NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(bytes, wav.Length));
        fixed (byte* type = ".wav\0"u8)
            Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)bytes, wav.Length);
        var music = Music;
        music.Looping = true;
        Music = music;
    }

    private Music Music { get; }

    public override bool Loops => true;
    public override void SetVolume(float volume) => Raylib.SetMusicVolume(Music, volume);
    public override void SetPitch(float pitch) => Raylib.SetMusicPitch(Music, pitch);

    public override void Restart()
    {
        Raylib.StopMusicStream(Music);
        Raylib.PlayMusicStream(Music);
    }

    public override void Pause() => Raylib.PauseMusicStream(Music);
    public override void Resume() => Raylib.ResumeMusicStream(Music);
    public override void Feed() => Raylib.UpdateMusicStream(Music);

    public override void Dispose()
    {
        Raylib.StopMusicStream(Music);
        Raylib.UnloadMusicStream(Music);
        NativeMemory.Free(bytes);
    }
}
