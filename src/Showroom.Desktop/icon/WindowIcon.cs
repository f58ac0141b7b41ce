using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>Gives the open window the game's icon (the title bar, the task bar and the window switcher show it).</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>Gives the window <paramref name="pixels"/>, <see cref="IconPainter"/>'s picture at <see cref="Size"/> (painted on any thread).</summary>
    public static unsafe void Apply(byte[] pixels)
    {
        fixed (byte* data = pixels)
            // The window layer copies the pixels, so the array may go once this returns.
            Raylib.SetWindowIcon(new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
