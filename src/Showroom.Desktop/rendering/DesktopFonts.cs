using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The game's fonts, loaded once the window exists, from assets/fonts beside the program.</summary>
internal sealed class DesktopFonts : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; world text and the HUD scale from it.</summary>
    public const int BaseSize = FontMetrics.BaseSize;

    private bool loadedRegular, loadedBold;

    public Font Regular;
    public Font Bold;

    public Font Pick(bool bold) => bold ? Bold : Regular;

    public static string Folder => UiFonts.Folder;

    /// <summary>
    /// Every letter the game's languages write (Latin-1 and Latin Extended-A for the Latin ones,
    /// the basic Cyrillic block for Russian), their quotes and dashes, and the few signs the texts
    /// use; a missing file falls back to raylib's own font with an error line.
    /// </summary>
    public static DesktopFonts Load()
    {
        var fonts = new DesktopFonts();
        int[] signs = [0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2026, 0x2116, 0x20AC, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715];
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(Enumerable.Range(0x100, 0x80))
            .Concat(Enumerable.Range(0x400, 0x60)).Concat(signs).ToArray();
        fonts.loadedRegular = TryLoad(UiFonts.RegularFile, codepoints, out fonts.Regular);
        fonts.loadedBold = TryLoad(UiFonts.BoldFile, codepoints, out fonts.Bold);
        return fonts;
    }

    private static bool TryLoad(string file, int[] codepoints, out Font font)
    {
        var path = Path.Combine(Folder, file);
        if (File.Exists(path))
        {
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                DropGlyphImages(font);
                return true;
            }
        }
        Showroom.Platform.Log.Error($"Font \"{path}\" could not be loaded; using the built-in font.");
        font = Raylib.GetFontDefault();
        return false;
    }

    /// <summary>Text is drawn from the atlas texture; the glyph images raylib keeps beside it are a few MiB nothing reads.</summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    public void Dispose()
    {
        if (loadedRegular) Raylib.UnloadFont(Regular);
        if (loadedBold) Raylib.UnloadFont(Bold);
        loadedRegular = loadedBold = false;
    }
}
