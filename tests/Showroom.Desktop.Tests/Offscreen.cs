using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showroom.Desktop.Tests;

/// <summary>Draws into a texture of the open window's GL and reads its pixels back.</summary>
internal static class Offscreen
{
    public static unsafe byte[] Pixels(int width, int height, Raylib_cs.Color background, Action draw)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(background);
            draw();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try { return new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray(); }
            finally { Raylib.UnloadImage(image); }
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    /// <summary>As <see cref="Pixels"/>, each pixel's four bytes as one number.</summary>
    public static uint[] Colors(int width, int height, Raylib_cs.Color background, Action draw) =>
        MemoryMarshal.Cast<byte, uint>(Pixels(width, height, background, draw)).ToArray();
}
