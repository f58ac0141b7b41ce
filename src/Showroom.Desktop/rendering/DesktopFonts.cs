using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The game's fonts, from assets/fonts beside the program: rasterised on any thread, uploaded once the window exists.</summary>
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
    /// the basic Cyrillic block for Russian), their quotes and dashes, and the few signs the texts use.
    /// </summary>
    public static int[] Codepoints()
    {
        int[] signs = [0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2026, 0x2116, 0x20AC, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715];
        return Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(Enumerable.Range(0x100, 0x80))
            .Concat(Enumerable.Range(0x400, 0x60)).Concat(signs).ToArray();
    }

    /// <summary>Rasterises and uploads both fonts, waiting for them here, on the GL thread.</summary>
    public static DesktopFonts Load() => Rasterise().Upload();

    /// <summary>Starts rasterising both fonts' glyphs, each on a worker (no GL); the answer is uploaded on the GL thread.</summary>
    public static Pending Rasterise()
    {
        var codepoints = Codepoints();
        return new Pending(Start(UiFonts.RegularFile, codepoints), Start(UiFonts.BoldFile, codepoints));
    }

    private static StartWorker<FontAtlas?> Start(string file, int[] codepoints) =>
        new("font " + file, () => FontAtlas.Rasterise(Path.Combine(Folder, file), BaseSize, codepoints));

    /// <summary>Both fonts being rasterised, not yet on the GPU.</summary>
    internal sealed class Pending(StartWorker<FontAtlas?> regular, StartWorker<FontAtlas?> bold)
    {
        /// <summary>
        /// Waits for the atlases and makes the fonts (GL thread only); a font whose file is missing
        /// or unreadable falls back to raylib's own font with an error line.
        /// </summary>
        public DesktopFonts Upload()
        {
            var fonts = new DesktopFonts();
            fonts.loadedRegular = TryUpload(regular.Join(), UiFonts.RegularFile, out fonts.Regular);
            fonts.loadedBold = TryUpload(bold.Join(), UiFonts.BoldFile, out fonts.Bold);
            return fonts;
        }
    }

    private static bool TryUpload(FontAtlas? atlas, string file, out Font font)
    {
        using (atlas)
        {
            if (atlas != null && atlas.Upload(out font)) return true;
        }
        Log.Error($"Font \"{Path.Combine(Folder, file)}\" could not be loaded; using the built-in font.");
        font = Raylib.GetFontDefault();
        return false;
    }

    public void Dispose()
    {
        if (loadedRegular) Raylib.UnloadFont(Regular);
        if (loadedBold) Raylib.UnloadFont(Bold);
        loadedRegular = loadedBold = false;
    }
}
