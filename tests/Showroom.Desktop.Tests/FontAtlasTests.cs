/*
 * Compares the font built by FontAtlas with the one raylib loads from the same file, first by
 * glyph data and then by drawn pixels, and checks that an unusable file gives null. Rasterise runs
 * without a window, while Upload and all drawing need the one opened in between. Lines lays out
 * the text that holds each codepoint, and Drawn renders it offscreen for the pixel comparison.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Showroom.Game;
using Showroom.Platform;
using Color = Raylib_cs.Color;

namespace Showroom.Desktop.Tests;

/// <summary>The fonts' glyphs are rasterised off the GL thread and uploaded after: the font made so must draw as raylib's own loader's, to the pixel.</summary>
[Collection(InProcessWindow.Name)]
public sealed class FontAtlasTests
{
    [WindowFact]
    public unsafe void A_font_rasterised_on_a_worker_draws_as_the_font_raylib_loads_itself()
    {
        var path = Path.Combine(DesktopFonts.Folder, UiFonts.BoldFile);
        var codepoints = FontGlyphs.For("pl");
        // Join waits for the worker before the window is opened, so the glyphs are made while no
        // GL context exists. A call into GL from Rasterise would show up here.
        var atlas = new StartWorker<FontAtlas?>("test", () => FontAtlas.Rasterise(path, DesktopFonts.BaseSize, codepoints)).Join();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "font test");
        try
        {
            Assert.NotNull(atlas);
            Assert.True(atlas.Upload(out var ours));
            var theirs = Raylib.LoadFontEx(path, DesktopFonts.BaseSize, codepoints, codepoints.Length);
            // Scaled text depends on the texture filter. Ours is left as Upload set it, so the
            // pictures agree only if that is bilinear as well.
            Raylib.SetTextureFilter(theirs.Texture, TextureFilter.Bilinear);
            try
            {
                Assert.Equal((theirs.BaseSize, theirs.GlyphCount, theirs.GlyphPadding), (ours.BaseSize, ours.GlyphCount, ours.GlyphPadding));
                for (int i = 0; i < ours.GlyphCount; i++)
                {
                    // The place in the atlas must match as well as the metrics, so the glyphs have
                    // to be packed just as raylib packs them.
                    Assert.Equal(theirs.Recs[i], ours.Recs[i]);
                    var (a, b) = (theirs.Glyphs[i], ours.Glyphs[i]);
                    Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                }
                // Every glyph, coloured over a colour, at the atlas's size and scaled down.
                var text = Lines(codepoints, 24);
                // The byte arrays are compared element by element, so a difference in one colour
                // channel of one pixel fails.
                Assert.Equal(Drawn(theirs, text), Drawn(ours, text));
            }
            finally
            {
                // Fonts are unloaded before the window closes, because their textures belong to
                // its GL context.
                Raylib.UnloadFont(theirs);
                Raylib.UnloadFont(ours);
            }
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Needs no window: both files fail in Rasterise, before anything would be uploaded. Null is
    /// the expected answer for each, not an exception.
    /// </summary>
    [Fact]
    public void A_missing_or_empty_font_file_gives_no_atlas()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var empty = Path.Combine(dir, "empty.ttf");
            File.WriteAllBytes(empty, []);
            Assert.Null(FontAtlas.Rasterise(Path.Combine(dir, "missing.ttf"), DesktopFonts.BaseSize, FontGlyphs.For(Languages.English)));
            Assert.Null(FontAtlas.Rasterise(empty, DesktopFonts.BaseSize, FontGlyphs.For(Languages.English)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Joins the codepoints into lines of perLine characters. The break comes before index 24, 48
    /// and so on, never before index 0, so the text does not start with an empty line.
    /// </summary>
    private static string Lines(int[] codepoints, int perLine)
    {
        var text = new StringBuilder();
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (i > 0 && i % perLine == 0) text.Append('\n');
            text.Append(char.ConvertFromUtf32(codepoints[i]));
        }
        return text.ToString();
    }

    /// <summary>
    /// Draws the text twice on one picture: at the atlas's own size on the left, and at size 17
    /// from x 1200, partly transparent. The second shows differences in filtering and blending that
    /// the first could hide.
    /// </summary>
    private static byte[] Drawn(Font font, string text) => Offscreen.Pixels(1800, 1100, new Color(20, 40, 120, 255), () =>
    {
        Raylib.DrawTextEx(font, text, new Vector2(4, 4), DesktopFonts.BaseSize, 0, new Color(250, 160, 40, 255));
        Raylib.DrawTextEx(font, text, new Vector2(1200, 4), 17, 0, new Color(255, 255, 255, 200));
    });
}
