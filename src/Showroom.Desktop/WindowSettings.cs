using System.Numerics;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Keeps the window as the player's settings say: mode (windowed, borderless, fullscreen; F11
/// switches between windowed and fullscreen), size and place of the windowed window, vertical
/// sync or a frame cap. A change in the settings is applied the frame it is seen; a window the
/// player resizes or moves is written back, so the next launch opens it where it was left.
/// </summary>
internal sealed class WindowSettings
{
    private const int SmallestWidth = 640, SmallestHeight = 400;
    private int seen = -1;
    private string mode = PlayerSettings.Windowed;
    private bool vsync = true;
    private int cap = -1;
    private Vector2 lastPosition = new(float.NaN);
    private int positionCheck;

    /// <summary>The size the window opens at, from the settings, no smaller than the window allows.</summary>
    public static (int width, int height) StartSize(SettingsStore settings) =>
        (Math.Max(SmallestWidth, (int)settings.Get(PlayerSettings.WindowWidth)), Math.Max(SmallestHeight, (int)settings.Get(PlayerSettings.WindowHeight)));

    /// <summary>Right after the window opened: its place, mode and frame pacing.</summary>
    public void Open(SettingsStore settings)
    {
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        int x = (int)settings.Get(PlayerSettings.WindowX), y = (int)settings.Get(PlayerSettings.WindowY);
        if (x >= 0 && y >= 0) Raylib.SetWindowPosition(x, y);
        lastPosition = Raylib.GetWindowPosition();
        Apply(settings);
    }

    /// <summary>Once a frame, after the engine's step: F11, then what changed in the settings or the window.</summary>
    public void Follow(Engine engine)
    {
        var settings = engine.Settings;
        if (engine.Input.GetKeyDown(Key.F11))
            settings.Set(PlayerSettings.WindowMode, mode == PlayerSettings.Windowed ? PlayerSettings.Fullscreen : PlayerSettings.Windowed);
        if (settings.Version != seen) Apply(settings);
        if (mode != PlayerSettings.Windowed) return;
        if (Raylib.IsWindowResized()) StoreSize(settings);
        // Moving shows no event; a look twice a second is enough to remember the place.
        if (++positionCheck % 30 == 0) StorePosition(settings);
    }

    private void Apply(SettingsStore settings)
    {
        var wanted = settings.Get(PlayerSettings.WindowMode);
        if (Array.IndexOf(PlayerSettings.WindowModes, wanted) < 0) wanted = PlayerSettings.Windowed;
        if (wanted != mode) SwitchMode(wanted);
        if (mode == PlayerSettings.Windowed)
        {
            var (w, h) = StartSize(settings);
            if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        }
        bool wantSync = settings.Get(PlayerSettings.VerticalSync);
        // With vertical sync the cap is only a backstop at the screen's rate (60 where it reports none, as a virtual screen does).
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        int wantCap = wantSync ? (refresh > 0 ? refresh : 60) : Math.Max(0, (int)settings.Get(PlayerSettings.FrameCap));
        if (wantSync != vsync)
        {
            if (wantSync) Raylib.SetWindowState(ConfigFlags.VSyncHint); else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            vsync = wantSync;
        }
        if (wantCap != cap)
        {
            Raylib.SetTargetFPS(cap = wantCap);
            Log.Info($"Frame pacing: {(vsync ? "vertical sync" : "no vertical sync")}, at most {(cap > 0 ? cap + " fps" : "no cap")}");
        }
        seen = settings.Version;
    }

    private void SwitchMode(string wanted)
    {
        if (mode == PlayerSettings.Windowed) lastPosition = Raylib.GetWindowPosition();
        if (mode == PlayerSettings.Fullscreen) Raylib.ToggleFullscreen();
        else if (mode == PlayerSettings.Borderless) Raylib.ToggleBorderlessWindowed();
        if (wanted == PlayerSettings.Fullscreen)
        {
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else if (wanted == PlayerSettings.Borderless) Raylib.ToggleBorderlessWindowed();
        mode = wanted;
    }

    private static void StoreSize(SettingsStore settings)
    {
        settings.Set(PlayerSettings.WindowWidth, Raylib.GetScreenWidth());
        settings.Set(PlayerSettings.WindowHeight, Raylib.GetScreenHeight());
    }

    private void StorePosition(SettingsStore settings)
    {
        var at = Raylib.GetWindowPosition();
        if (at == lastPosition) return;
        lastPosition = at;
        settings.Set(PlayerSettings.WindowX, Math.Max(0, (int)at.X));
        settings.Set(PlayerSettings.WindowY, Math.Max(0, (int)at.Y));
    }
}
