using System.Runtime.InteropServices;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// What plays a looping source on the device: a music stream over its clip's WAV bytes, which the
/// decoder wraps round itself, so the loop has no gap at its end. The bytes live in native memory
/// for as long as the stream reads them.
/// </summary>
internal sealed unsafe class LoopVoice : IDisposable
{
    private readonly void* bytes;

    public LoopVoice(AudioClip clip)
    {
        Clip = clip;
        var wav = WavEncoding.Encode(clip);
        bytes = NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(bytes, wav.Length));
        fixed (byte* type = ".wav\0"u8)
            Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)bytes, wav.Length);
        var music = Music;
        music.Looping = true;
        Music = music;
    }

    public AudioClip Clip { get; }
    public Music Music { get; }
    public int PlaybackId { get; set; } = -1;
    public bool Paused { get; set; }
    public bool Seen { get; set; }

    public void Dispose()
    {
        Raylib.StopMusicStream(Music);
        Raylib.UnloadMusicStream(Music);
        NativeMemory.Free(bytes);
    }
}
