using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// A texture of one byte a pixel that GL reads as white with that byte as its alpha: a font's atlas
/// in half the memory of raylib's grey-and-alpha one (whose grey is always white), drawn the same.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1, TextureSwizzleRgba = 0x8E46, One = 1, Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int*, void> texParameteriv = (delegate* unmanaged<int, int, int*, void>)GlEntry.Find("glTexParameteriv");

    /// <summary>The alpha of a grey-and-alpha <paramref name="image"/>, which it frees, as a one-byte-a-pixel image.</summary>
    public static Image FromGrayAlpha(Image image)
    {
        int pixels = image.Width * image.Height;
        var alpha = (byte*)Raylib.MemAlloc((uint)pixels);
        var source = (byte*)image.Data;
        for (int i = 0; i < pixels; i++) alpha[i] = source[2 * i + 1];
        Raylib.UnloadImage(image);
        return new Image { Data = alpha, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>Uploads a one-byte-a-pixel <paramref name="coverage"/> image (GL thread only); texture id 0 when it could not be made.</summary>
    public static Texture2D Load(Image coverage)
    {
        // Without the GL call that reads the byte as alpha, the texture carries white beside it as raylib's own does.
        if (texParameteriv == null) return LoadGrayAlpha(coverage);
        var texture = Raylib.LoadTextureFromImage(coverage);
        if (texture.Id == 0) return texture;
        int* swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture.Id);
        texParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
        Rlgl.DisableTexture();
        return texture;
    }

    private static Texture2D LoadGrayAlpha(Image coverage)
    {
        int pixels = coverage.Width * coverage.Height;
        var both = (byte*)Raylib.MemAlloc((uint)(2 * pixels));
        var alpha = (byte*)coverage.Data;
        for (int i = 0; i < pixels; i++) (both[2 * i], both[2 * i + 1]) = (255, alpha[i]);
        var image = new Image { Data = both, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
