using System.Runtime.InteropServices;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Plays the engine's audio sources through the sound device, or stays silent when there is none:
/// every call into raylib's audio is guarded, and a missing or failing device costs one log line.
/// </summary>
internal static class DesktopAudio
{
    public const string SilentLine = "No sound device: the game runs silent.";

    private static AudioVoices? voices;

    /// <summary>Opens the sound device: no engine and no window needed, so the window's start does it on a worker while the window opens. False when there is none.</summary>
    public static bool OpenDevice()
    {
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        catch (Exception ex) when (DeviceMissing(ex)) { return false; }
    }

    /// <summary>Plays the engine's sound on the device <see cref="OpenDevice"/> opened, or says the game runs silent.</summary>
    public static void Start(Engine engine, bool deviceReady)
    {
        if (deviceReady)
        {
            try
            {
                voices = new AudioVoices();
                engine.GetSystem<AudioSystem>().DeviceReady = true;
                return;
            }
            catch (Exception ex) when (DeviceMissing(ex)) { }
        }
        engine.Log.Write(LogLevel.Normal, SilentLine);
    }

    public static void Update(Engine engine)
    {
        if (voices == null) return;
        try { voices.Sync(engine); }
        catch (Exception ex)
        {
            engine.Log.Write(LogLevel.Normal, $"Sound stopped after a device failure ({ex.Message}): the game runs silent.");
            engine.GetSystem<AudioSystem>().DeviceReady = false;
            Stop();
        }
    }

    /// <summary>What a missing library or a device that fails inside raylib throws: the game then runs silent.</summary>
    private static bool DeviceMissing(Exception ex) =>
        ex is DllNotFoundException or EntryPointNotFoundException or SEHException;

    public static void Stop()
    {
        if (voices == null) return;
        var v = voices;
        voices = null;
        try
        {
            v.Dispose();
            Raylib.CloseAudioDevice();
        }
        catch (Exception ex) when (DeviceMissing(ex)) { }
    }
}
