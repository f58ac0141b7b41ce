using System.Numerics;
using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// A short note at the foot of the window: where an F12 picture went (or that it could not be
/// written), or where the last run's crash report is. Drawn after the picture is taken, so it is never in it.
/// </summary>
internal sealed class WindowNote
{
    public const float CrashNoticeSeconds = 12f;
    private const float ScreenshotSeconds = 2.5f, FontSize = 20f;
    private static readonly Raylib_cs.Color Panel = new(0, 0, 0, 190);
    private static readonly Raylib_cs.Color Ink = new(235, 240, 235, 255);
    private static readonly Raylib_cs.Color Failed = new(228, 72, 64, 255);

    private string text = "";
    private bool failed;
    private double until;

    /// <param name="failure">Why it was not saved; null when it was.</param>
    public void ShowScreenshot(string path, string? failure) =>
        Show(failure == null ? "Screenshot saved: " + path : $"Screenshot could not be written ({failure}): {path}", ScreenshotSeconds, failed: failure != null);

    public void Show(string line, float seconds, bool failed = false)
    {
        text = line;
        this.failed = failed;
        until = Raylib.GetTime() + seconds;
    }

    public void Draw(DesktopFonts fonts)
    {
        if (Raylib.GetTime() > until) return;
        var size = Raylib.MeasureTextEx(fonts.Regular, text, FontSize, 0);
        float x = (Raylib.GetScreenWidth() - size.X) / 2f, y = Raylib.GetScreenHeight() - size.Y - 130f;
        Raylib.DrawRectangleRounded(new Rectangle(x - 12, y - 8, size.X + 24, size.Y + 16), 0.3f, 6, Panel);
        Raylib.DrawTextEx(fonts.Regular, text, new Vector2(x, y), FontSize, 0, failed ? Failed : Ink);
    }
}
