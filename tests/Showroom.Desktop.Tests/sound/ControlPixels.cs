namespace Showroom.Desktop.Tests;

/// <summary>The pixels of a control's row in a picture, to tell which of two captions a switch shows.</summary>
internal static class ControlPixels
{
    public static uint[] Row(string png, System.Numerics.Vector2 centre)
    {
        var image = PngImage.Load(png);
        var pixels = new List<uint>();
        for (int y = (int)centre.Y - 12; y < centre.Y + 12; y++)
            for (int x = (int)centre.X - 150; x < centre.X + 150; x++) pixels.Add(image.Pixel(x, y));
        return pixels.ToArray();
    }
}
