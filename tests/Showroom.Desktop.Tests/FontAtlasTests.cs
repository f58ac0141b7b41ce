using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>The fonts' glyphs are rasterised off the GL thread and uploaded after: the font made so must be raylib's own loader's, to the pixel.</summary>
[Collection(InProcessWindow.Name)]
public sealed class FontAtlasTests
{
    [WindowFact]
    public unsafe void A_font_rasterised_on_a_worker_is_the_font_raylib_loads_itself()
    {
        var path = Path.Combine(DesktopFonts.Folder, UiFonts.BoldFile);
        var codepoints = DesktopFonts.Codepoints();
        var atlas = new StartWorker<FontAtlas?>("test", () => FontAtlas.Rasterise(path, DesktopFonts.BaseSize, codepoints)).Join();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "font test");
        try
        {
            Assert.NotNull(atlas);
            Assert.True(atlas.Upload(out var ours));
            var theirs = Raylib.LoadFontEx(path, DesktopFonts.BaseSize, codepoints, codepoints.Length);
            try
            {
                Assert.Equal((theirs.BaseSize, theirs.GlyphCount, theirs.GlyphPadding), (ours.BaseSize, ours.GlyphCount, ours.GlyphPadding));
                for (int i = 0; i < ours.GlyphCount; i++)
                {
                    Assert.Equal(theirs.Recs[i], ours.Recs[i]);
                    var (a, b) = (theirs.Glyphs[i], ours.Glyphs[i]);
                    Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                }
                Assert.Equal(Pixels(theirs.Texture), Pixels(ours.Texture));
            }
            finally
            {
                Raylib.UnloadFont(theirs);
                Raylib.UnloadFont(ours);
            }
        }
        finally { Raylib.CloseWindow(); }
    }

    [Fact]
    public void A_missing_or_empty_font_file_gives_no_atlas()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var empty = Path.Combine(dir, "empty.ttf");
            File.WriteAllBytes(empty, []);
            Assert.Null(FontAtlas.Rasterise(Path.Combine(dir, "missing.ttf"), DesktopFonts.BaseSize, DesktopFonts.Codepoints()));
            Assert.Null(FontAtlas.Rasterise(empty, DesktopFonts.BaseSize, DesktopFonts.Codepoints()));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static unsafe byte[] Pixels(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, image.Format);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2).ToArray();
        }
        finally { Raylib.UnloadImage(image); }
    }
}
