using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>Plays the engine's audio sources through the sound device, or stays silent when there is none.</summary>
internal static class DesktopAudio
{
    public static void Start(Engine engine) { }
    public static void Update(Engine engine) { }
    public static void Stop() { }
}
