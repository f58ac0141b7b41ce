/*
 * Prints performance figures over the finished picture as a rounded panel with five lines of text.
 * Frame rate and frame time come from raylib, the rest from the FrameStats the caller passes. It
 * draws in screen pixels, so it belongs after the 3D pass has ended.
 */
using System.Numerics;
using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>The F3 panel: frame rate, frame cost, objects, shapes and draw calls of the last frame.</summary>
internal static class DebugOverlay
{
    private const float FontSize = 18f;
    private static readonly Raylib_cs.Color Panel = new(0, 0, 0, 170);
    private static readonly Raylib_cs.Color Ink = new(235, 240, 235, 255);

    public static void Draw(FrameStats stats, DesktopFonts fonts, string sceneName, bool collidersShown)
    {
        string[] lines =
        [
            $"{Raylib.GetFPS()} fps   frame {Raylib.GetFrameTime() * 1000f:0.0} ms",
            $"step {stats.StepMs:0.00} ms   draw {stats.DrawMs:0.00} ms",
            $"objects {stats.Objects}   shapes {stats.Shapes} ({stats.StaticShapes} baked)",
            $"texts {stats.Texts}   draw calls {stats.DrawCalls}   vertices {stats.Vertices}",
            $"scene \"{sceneName}\"   colliders {(collidersShown ? "on" : "off")} (F4)",
        ];
        float lineHeight = FontSize + 4f;
        float width = 0;
        // The widest line sets the panel's width, so the panel changes size with its figures.
        foreach (var line in lines) width = MathF.Max(width, Raylib.MeasureTextEx(fonts.Regular, line, FontSize, 0).X);
        // Left middle, clear of the cash panel, the hints and the action buttons.
        float height = lines.Length * lineHeight + 14, top = MathF.Max(8f, (Raylib.GetScreenHeight() - height) / 2f);
        // Five lines of 22 plus 14 make 124 pixels, so a 720-pixel window puts the top at 298. The
        // panel goes before the text, which sits 10 pixels in from its left edge.
        Raylib.DrawRectangleRounded(new Rectangle(8, top, width + 20, height), 0.15f, 6, Panel);
        for (int i = 0; i < lines.Length; i++)
            Raylib.DrawTextEx(fonts.Regular, lines[i], new Vector2(18, top + 7 + i * lineHeight), FontSize, 0, Ink);
    }
}
