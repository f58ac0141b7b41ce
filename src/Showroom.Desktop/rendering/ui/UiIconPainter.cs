/*
 * Draws an image's icon from a few rounded shapes or a single text glyph, scaled from the shorter
 * side of the rectangle. UiPainter calls Draw in place of the plain rectangle when the image has
 * an icon; coin, padlock, swatch and circle are built from shapes, and the other icons go through
 * GlyphOf to the text painter.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The simple icons an image can show instead of its rectangle, fitted square in its rectangle.</summary>
internal sealed class UiIconPainter(UiShapes shapes, UiTextPainter text)
{
    public void Draw(DesktopFonts fonts, UiIcon icon, UiRect rect, Color color, float alpha, float unit)
    {
        float d = MathF.Min(rect.width, rect.height);
        var c = rect.center;
        // Centred in the rectangle, so a 100 by 40 image gets a 40 pixel icon with 30 pixels free
        // on either side.
        var square = new UiRect(c.X - d / 2, c.Y - d / 2, d, d);
        switch (icon)
        {
            case UiIcon.Coin:
                shapes.Circle(c, d / 2, color, alpha, MathF.Max(1.5f, d * 0.09f), color.Scaled(0.72f));
                Glyph(fonts, "$", square, d * 0.62f, color.Scaled(0.55f), alpha, unit);
                break;
            case UiIcon.Padlock:
                float w = d * 0.78f;
                // The shackle is an outline with a clear fill, its radius half its width to round
                // the top. It reaches down to 0.66 d, so the body, which starts at 0.42 d, must be
                // drawn after it to hide the lower part.
                shapes.Rect(new UiRect(c.X - d * 0.26f, square.y + d * 0.04f, d * 0.52f, d * 0.62f), d * 0.26f, Color.Clear, alpha, d * 0.12f, color);
                shapes.Rect(new UiRect(c.X - w / 2, square.y + d * 0.42f, w, d * 0.56f), d * 0.1f, color, alpha);
                shapes.Circle(new Vector2(c.X, square.y + d * 0.66f), d * 0.07f, color.Scaled(0.45f), alpha);
                break;
            case UiIcon.Swatch:
                // Takes the whole rectangle rather than the square, so a wide swatch stays wide.
                shapes.Rect(rect, d * 0.2f, color, alpha, MathF.Max(1.5f, d * 0.06f), new Color(255, 255, 255, 150));
                break;
            case UiIcon.Circle:
                shapes.Circle(c, d / 2, color, alpha);
                break;
            default:
                Glyph(fonts, GlyphOf(icon), square, d * 0.9f, color, alpha, unit);
                break;
        }
    }

    /// <summary>
    /// An icon without a glyph here gives an empty string instead of throwing.
    /// </summary>
    private static string GlyphOf(UiIcon icon) => icon switch
    {
        UiIcon.Check => "\u2713",
        UiIcon.Cross => "\u2715",
        UiIcon.ArrowLeft => "\u2190",
        UiIcon.ArrowRight => "\u2192",
        UiIcon.Plus => "+",
        _ => "",
    };

    private void Glyph(DesktopFonts fonts, string glyph, UiRect square, float size, Color color, float alpha, float unit) =>
        text.Draw(fonts, glyph, square, new UiTextStyle(size, true, color, TextAlignment.Center, VerticalAlignment.Middle, rich: false, unit: unit), alpha);
}
