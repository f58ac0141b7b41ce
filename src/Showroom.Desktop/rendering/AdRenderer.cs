/*
 * Draws the ads for one frame from the state of the engine's ad network, or nothing when the
 * engine has no such system. Draw goes through the banners first and the full-window overlay last,
 * so the overlay covers them. Both are laid out in a unit derived from the window height, and
 * paint back to front: background, then text and marks. The shape and text painters are shared
 * with the icon painter, so all drawing goes through the same pair.
 */
using Showroom.Platform;
using Color = Showroom.Platform.Color;

namespace Showroom.Desktop;

/// <summary>
/// Draws the local ad network's banners over the game and its full-window ad over everything: the
/// promotion, the "Advertisement" mark, and the count-down that turns into a close button. Reads
/// the network; changes nothing.
/// </summary>
internal sealed class AdRenderer
{
    private static readonly Color MarkColor = new(255, 255, 255, 200);
    private readonly UiShapes shapes;
    private readonly UiTextPainter text = new();
    private readonly UiIconPainter icons;

    public AdRenderer(UiShapes shapes)
    {
        this.shapes = shapes;
        icons = new UiIconPainter(shapes, text);
    }

    public void Draw(Engine engine, DesktopFonts fonts, int width, int height)
    {
        var network = engine.FindSystem<LocalAdNetwork>();
        if (network == null) return;
        // The sizes below are written for a density of 1.5, where unit is 1; at a density of 3
        // they double.
        float unit = AdScreen.Density(height) / 1.5f;
        var banners = network.Banners;
        // By index: a foreach through the interface boxes the list's enumerator every frame.
        for (int i = 0; i < banners.Count; i++)
            if (banners[i] is { IsOnScreen: true, Creative: { } creative } banner) Banner(fonts, banner.PixelRect(width, height), creative, unit);
        if (network.Overlay is { } overlay) Overlay(fonts, overlay, width, height, unit);
    }

    private void Banner(DesktopFonts fonts, UiRect r, AdCreative creative, float unit)
    {
        shapes.Rect(r, 4 * unit, creative.Background, 1f, 1.5f * unit, creative.Accent);
        // Picks the layout by shape: 300 by 250 is tall, as 250 exceeds 150, and gets wrapped
        // text; 728 by 90 is not, as 90 falls short of 364, and gets two single halves.
        bool tall = r.height > r.width * 0.5f;
        var inner = r.Inset(8 * unit);
        // The 34 unit cap only matters for wide banners, since tall ones take 30. At unit 1 a
        // height of 90 gives 32.4, and a height of 100 would give 36 but is held to 34.
        float headline = MathF.Min(tall ? 30 * unit : r.height * 0.36f, 34 * unit);
        if (tall)
        {
            text.Draw(fonts, creative.Headline, inner with { height = inner.height * 0.35f }, new UiTextStyle(headline, true, creative.Accent, TextAlignment.Center, wrap: true), 1f);
            // Starts where the headline's 35% ends and takes 55%, leaving the bottom tenth of the
            // inner area empty.
            text.Draw(fonts, creative.Line, inner with { y = inner.y + inner.height * 0.35f, height = inner.height * 0.55f }, new UiTextStyle(18 * unit, false, Color.White, TextAlignment.Center, wrap: true), 1f);
        }
        else
        {
            text.Draw(fonts, creative.Headline, inner with { height = inner.height * 0.5f }, new UiTextStyle(headline, true, creative.Accent, TextAlignment.Center), 1f);
            // Follows the headline down in size but stops at 16 units: at unit 1 a height of 50
            // gives a headline of 18 and a line of 12.6, while a height of 90 would give 22.7 and
            // is held to 16.
            text.Draw(fonts, creative.Line, inner with { y = inner.y + inner.height * 0.5f, height = inner.height * 0.5f }, new UiTextStyle(MathF.Min(headline * 0.7f, 16 * unit), false, Color.White, TextAlignment.Center, minSize: 8), 1f);
        }
        text.Draw(fonts, AdTexts.BannerTag, new UiRect(r.x + 2 * unit, r.y + 1 * unit, 90 * unit, 14 * unit), new UiTextStyle(11 * unit, true, MarkColor), 1f);
    }

    private void Overlay(DesktopFonts fonts, AdOverlay overlay, int width, int height, float unit)
    {
        var creative = overlay.Creative;
        var screen = new UiRect(0, 0, width, height);
        shapes.Rect(screen, 0, creative.Background, 1f);
        // The clear fill leaves just the accent border, so the background painted before it shows
        // through.
        shapes.Rect(screen.Inset(24 * unit), 18 * unit, Color.Clear, 1f, 3 * unit, creative.Accent);
        text.Draw(fonts, AdTexts.Mark, new UiRect(36 * unit, 30 * unit, 400 * unit, 36 * unit), new UiTextStyle(22 * unit, true, MarkColor), 1f);
        text.Draw(fonts, overlay.KindName, new UiRect(36 * unit, 62 * unit, 400 * unit, 28 * unit), new UiTextStyle(16 * unit, false, MarkColor), 1f);
        text.Draw(fonts, creative.Headline, new UiRect(0, height * 0.30f, width, 110 * unit), new UiTextStyle(78 * unit, true, creative.Accent, TextAlignment.Center), 1f);
        // Begins 120 units below the top of the headline, whose box is 110 high, so a 10 unit gap
        // stays between them at any window height.
        text.Draw(fonts, creative.Line, new UiRect(width * 0.15f, height * 0.30f + 120 * unit, width * 0.7f, 120 * unit), new UiTextStyle(30 * unit, false, Color.White, TextAlignment.Center, wrap: true), 1f);

        // Both states are placed from this rectangle, so the count-down sits where the close
        // button will appear.
        var close = AdOverlay.CloseButtonRect(width, height);
        if (overlay.CanClose)
        {
            shapes.Circle(close.center, close.width / 2, new Color(0, 0, 0, 150), 1f, 2 * unit, Color.White);
            icons.Draw(fonts, UiIcon.Cross, close.Inset(close.width * 0.3f), Color.White, 1f, unit);
        }
        else
        {
            // Runs from 260 units left of the button to 10 units short of its right edge. With
            // unit 1 and a button 40 wide at x 1000, that is 740 to 1030; right alignment lets
            // longer text grow to the left, away from the window's edge.
            var countdown = new UiRect(close.x - 260 * unit, close.y, 250 * unit + close.width, close.height);
            text.Draw(fonts, AdTexts.CloseIn(overlay.SecondsToClose), countdown, new UiTextStyle(20 * unit, true, Color.White, TextAlignment.Right), 1f);
        }
    }
}
