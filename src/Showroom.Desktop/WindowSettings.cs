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
    private (double, double) lastReported = (double.NaN, double.NaN);

    /// <summary>
    /// The window opens hidden at the settings' default size: the monitors are known only once it
    /// is open, and a size from the settings that no screen can show (1e308, 99999999) would take
    /// the window system down. <see cref="Open"/> then gives it its size and place and shows it;
    /// at the default size on a screen that holds it, no resize is left for the first frame,
    /// which would otherwise be drawn at the size the window opened with.
    /// </summary>
    public const ConfigFlags OpenHidden = ConfigFlags.HiddenWindow;

    public static (int width, int height) OpenSize => ((int)PlayerSettings.WindowWidth.Default, (int)PlayerSettings.WindowHeight.Default);

    /// <summary>Right after the window opened: its size and place fitted to the monitors, mode and frame pacing; then it shows.</summary>
    public void Open(SettingsStore settings)
    {
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        var (w, h) = WindowedSize(settings);
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        double x = settings.Get(PlayerSettings.WindowX), y = settings.Get(PlayerSettings.WindowY);
        if (x >= 0 && y >= 0)
        {
            var at = WindowFit.Place(x, y, Desktop());
            if (at != (x, y)) Log.Info($"Window place {x}, {y} lies beyond the screens; using {at.x}, {at.y}.");
            Raylib.SetWindowPosition(at.x, at.y);
        }
        else
        {
            // Centred at its real size, as it would have been had it opened at that size.
            int monitor = Raylib.GetCurrentMonitor();
            var corner = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)corner.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), (int)corner.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
        }
        lastPosition = Raylib.GetWindowPosition();
        Apply(settings);
        Raylib.ClearWindowState(OpenHidden);
    }

    /// <summary>Once a frame, after the engine's step: F11, then what changed in the settings or the window.</summary>
    public void Follow(Engine engine, bool toggleFullScreen)
    {
        var settings = engine.Settings;
        if (toggleFullScreen)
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
        if (wanted != mode) SwitchMode(wanted);
        if (mode == PlayerSettings.Windowed)
        {
            var (w, h) = WindowedSize(settings);
            if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        }
        bool wantSync = settings.Get(PlayerSettings.VerticalSync);
        // With vertical sync the cap is only a backstop at the screen's rate (60 where it reports none, as a virtual screen does).
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        int wantCap = wantSync ? (refresh > 0 ? refresh : 60) : (int)Math.Min(settings.Get(PlayerSettings.FrameCap), int.MaxValue);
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

    /// <summary>The windowed size the settings ask for, within what the window allows and the monitor offers (one log line when cut down).</summary>
    private (int width, int height) WindowedSize(SettingsStore settings)
    {
        double w = settings.Get(PlayerSettings.WindowWidth), h = settings.Get(PlayerSettings.WindowHeight);
        int monitor = Raylib.GetCurrentMonitor();
        var size = WindowFit.Size(w, h, (SmallestWidth, SmallestHeight), (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        if (size != (w, h) && (w, h) != lastReported)
        {
            lastReported = (w, h);
            Log.Info($"Window size {w}x{h} cannot be shown on this screen; using {size.width}x{size.height}.");
        }
        return size;
    }

    /// <summary>The box around every monitor, where a window's corner may be put.</summary>
    private static (int x, int y, int width, int height) Desktop()
    {
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            left = Math.Min(left, (int)at.X);
            top = Math.Min(top, (int)at.Y);
            right = Math.Max(right, (int)at.X + Raylib.GetMonitorWidth(i));
            bottom = Math.Max(bottom, (int)at.Y + Raylib.GetMonitorHeight(i));
        }
        return left > right ? (0, 0, SmallestWidth, SmallestHeight) : (left, top, right - left, bottom - top);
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
