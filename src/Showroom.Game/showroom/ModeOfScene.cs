using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Opening a showroom scene straight from the command line stores the "Mode" that mode selection would have stored for it.</summary>
public static class ModeOfScene
{
    public static void Store(string scene)
    {
        if (GameMode.OfScene(scene) is { } mode) Prefs.SetInt(PrefKeys.Mode, mode.Stored);
    }
}
