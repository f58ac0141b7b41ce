using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>Draws the canvases over the 3D view.</summary>
internal static class UiRenderer
{
    public static void Draw(Engine engine, DesktopFonts fonts) { }
}
