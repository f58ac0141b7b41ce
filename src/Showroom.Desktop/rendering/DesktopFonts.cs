using Raylib_cs;
using Showroom.Game;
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

    /// <summary>The language whose glyphs the fonts carry.</summary>
    public string Language { get; private set; } = Languages.English;

    /// <summary>Rasterises and uploads both fonts, waiting for them here, on the GL thread.</summary>
    public static DesktopFonts Load(string language = Languages.English) => Rasterise(language).Upload();

    /// <summary>Starts rasterising both fonts' glyphs for <paramref name="language"/>, each on a worker (no GL); the answer is uploaded on the GL thread.</summary>
    public static Pending Rasterise(string language)
    {
        var codepoints = FontGlyphs.For(language);
        return new Pending(language, Start(UiFonts.RegularFile, codepoints), Start(UiFonts.BoldFile, codepoints));
    }

    /// <summary>
    /// Makes the fonts carry <paramref name="language"/>'s glyphs (GL thread only), before a frame
    /// draws its texts: both fonts are rasterised at once on workers and swapped in together, so
    /// no frame draws a letter the fonts lack.
    /// </summary>
    public void Follow(string language)
    {
        if (language == Language) return;
        var next = Rasterise(language).Upload();
        Dispose();
        (Regular, Bold, loadedRegular, loadedBold, Language) = (next.Regular, next.Bold, next.loadedRegular, next.loadedBold, next.Language);
    }

    private static StartWorker<FontAtlas?> Start(string file, int[] codepoints) =>
        new("font " + file, () => FontAtlas.Rasterise(Path.Combine(Folder, file), BaseSize, codepoints));

    /// <summary>Both fonts being rasterised, not yet on the GPU.</summary>
    internal sealed class Pending(string language, StartWorker<FontAtlas?> regular, StartWorker<FontAtlas?> bold)
    {
        /// <summary>
        /// Waits for the atlases and makes the fonts (GL thread only); a font whose file is missing
        /// or unreadable falls back to raylib's own font with an error line.
        /// </summary>
        public DesktopFonts Upload()
        {
            var fonts = new DesktopFonts { Language = language };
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
