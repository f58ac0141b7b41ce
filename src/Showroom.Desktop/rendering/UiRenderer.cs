using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Draws the canvases over the 3D view in sort order, laid out for the window's current size.
/// Reads the scene and the UI system's hover, press, focus and open-list state; changes nothing.
/// Its shapes' texture and shader belong to one window's GL context, so it lives and goes with the window.
/// </summary>
internal sealed class UiRenderer(UiShapes shapes)
{
    private readonly UiLayout layout = new();
    private readonly UiPainter painter = new(shapes);

    public void Draw(Engine engine, DesktopFonts fonts)
    {
        var system = engine.FindSystem<UiSystem>();
        if (system == null || system.Canvases.Count == 0) return;
        layout.Build(system.Canvases, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        painter.Draw(layout, system, fonts, engine.Time.unscaledTime);
    }
}
