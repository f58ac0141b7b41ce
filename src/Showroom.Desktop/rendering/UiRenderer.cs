using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Draws the canvases over the 3D view in sort order, laid out for the window's current size.
/// Reads the scene and the UI system's hover, press, focus and open-list state; changes nothing.
/// </summary>
internal static class UiRenderer
{
    private static readonly UiLayout layout = new();
    private static UiPainter? painter;

    public static void Draw(Engine engine, DesktopFonts fonts)
    {
        var system = engine.FindSystem<UiSystem>();
        if (system == null || system.Canvases.Count == 0) return;
        painter ??= new UiPainter();
        layout.Build(system.Canvases, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        painter.Draw(layout, system, fonts, engine.Time.unscaledTime);
    }
}
