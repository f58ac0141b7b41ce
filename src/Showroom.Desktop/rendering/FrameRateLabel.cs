using System.Numerics;
using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>The frame rate in the window's bottom-left corner, when the player's settings ask for it.</summary>
internal static class FrameRateLabel
{
    private const float FontSize = 18f;
    private static readonly Raylib_cs.Color Panel = new(0, 0, 0, 150);
    private static readonly Raylib_cs.Color Ink = new(235, 240, 235, 255);
    private static int shownFps = -1;
    private static string text = "";

    public static void Draw(DesktopFonts fonts)
    {
        int fps = Raylib.GetFPS();
        // The text is made again only when the figure changes, not every frame.
        if (fps != shownFps) { shownFps = fps; text = fps + " fps"; }
        var size = Raylib.MeasureTextEx(fonts.Regular, text, FontSize, 0);
        float top = Raylib.GetScreenHeight() - size.Y - 14;
        Raylib.DrawRectangleRounded(new Rectangle(6, top - 4, size.X + 16, size.Y + 8), 0.3f, 6, Panel);
        Raylib.DrawTextEx(fonts.Regular, text, new Vector2(14, top), FontSize, 0, Ink);
    }
}
