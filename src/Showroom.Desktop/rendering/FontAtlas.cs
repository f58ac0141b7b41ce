using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// A font file's glyphs rasterised and packed into one atlas image: the part of raylib's font
/// loading that needs no GL, so it runs on any thread (beside the window's opening).
/// <see cref="Upload"/>, on the GL thread, makes the font of it, drawn as raylib's own loader's is.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>raylib's space around each glyph in an atlas, kept so the font is the same as its loader's.</summary>
    public const int GlyphPadding = 4;

    private readonly int size;
    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> pixels; null when the file is missing or holds no font.</summary>
    public static FontAtlas? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        if (data.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Text is drawn from the atlas; the glyphs' own images are a few MiB nothing reads.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontAtlas(size, codepoints.Length, glyphs, recs, CoverageTexture.FromGrayAlpha(atlas));
    }

    /// <summary>Uploads the atlas (GL thread only) and hands its glyphs to the font; false when the texture could not be made.</summary>
    public bool Upload(out Font font)
    {
        font = default;
        if (glyphs == null) return false;
        var texture = CoverageTexture.Load(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        if (texture.Id == 0) return false;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        // The font owns them now (UnloadFont frees them).
        glyphs = null;
        recs = null;
        return true;
    }

    /// <summary>Frees what was not handed to a font.</summary>
    public void Dispose()
    {
        if (atlas.Data != null) Raylib.UnloadImage(atlas);
        atlas = default;
        if (glyphs != null) Raylib.UnloadFontData(glyphs, count);
        if (recs != null) Raylib.MemFree(recs);
        glyphs = null;
        recs = null;
    }
}
