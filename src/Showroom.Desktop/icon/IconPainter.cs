using System.Numerics;

namespace Showroom.Desktop;

/// <summary>
/// Paints the game's icon at any size: a red coupé on a dark turntable with its orange rim, on a
/// rounded tile in the brand's teal. Each shape is a distance field, so every size is drawn sharp
/// and smooth (one pixel of soft edge) without a picture file.
/// </summary>
public static class IconPainter
{
    private static readonly Vector4 TealTop = Rgb(0, 128, 132), TealBottom = Rgb(10, 82, 84);
    private static readonly Vector4 Spotlight = new(1f, 1f, 1f, 0.16f);
    private static readonly Vector4 Rim = Rgb(240, 128, 36), Deck = Rgb(52, 56, 62), DeckTop = Rgb(70, 75, 82);
    private static readonly Vector4 Body = Rgb(206, 44, 32), BodyShade = Rgb(150, 28, 22), Glass = Rgb(28, 32, 40);
    private static readonly Vector4 Tyre = Rgb(18, 18, 20), Wheel = Rgb(196, 200, 206);
    private static readonly Vector4 HeadLight = Rgb(255, 250, 230), TailLight = Rgb(255, 60, 50);

    /// <summary>RGBA bytes, row by row from the top, <paramref name="size"/> pixels square.</summary>
    public static byte[] Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var rgba = new byte[size * size * 4];
        float pixel = 1f / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var colour = Shade(new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel), pixel);
                int at = (y * size + x) * 4;
                rgba[at] = ToByte(colour.X);
                rgba[at + 1] = ToByte(colour.Y);
                rgba[at + 2] = ToByte(colour.Z);
                rgba[at + 3] = ToByte(colour.W);
            }
        return rgba;
    }

    /// <summary>The colour at point <paramref name="p"/> of the unit square, shapes laid bottom to top.</summary>
    private static Vector4 Shade(Vector2 p, float pixel)
    {
        var c = Vector4.Zero;
        float tile = RoundedBox(p, new(0.5f, 0.5f), new(0.47f, 0.47f), 0.2f);
        c = Over(c, Vector4.Lerp(TealTop, TealBottom, p.Y), tile, pixel);
        c = Over(c, Spotlight, Math.Max(tile, Ellipse(p, new(0.5f, 0.74f), new(0.46f, 0.16f))), pixel);
        c = Over(c, Rim, Ellipse(p, new(0.5f, 0.745f), new(0.4f, 0.1f)), pixel);
        c = Over(c, Deck, Ellipse(p, new(0.5f, 0.725f), new(0.4f, 0.095f)), pixel);
        c = Over(c, DeckTop, Ellipse(p, new(0.5f, 0.715f), new(0.37f, 0.075f)), pixel);
        // The car faces right: cabin, body, lights, wheels.
        c = Over(c, Body, Polygon(p, [new(0.31f, 0.5f), new(0.4f, 0.355f), new(0.6f, 0.355f), new(0.72f, 0.5f)]), pixel);
        c = Over(c, Glass, Polygon(p, [new(0.355f, 0.49f), new(0.42f, 0.385f), new(0.505f, 0.385f), new(0.505f, 0.49f)]), pixel);
        c = Over(c, Glass, Polygon(p, [new(0.535f, 0.49f), new(0.535f, 0.385f), new(0.585f, 0.385f), new(0.665f, 0.49f)]), pixel);
        c = Over(c, Body, RoundedBox(p, new(0.5f, 0.56f), new(0.34f, 0.075f), 0.045f), pixel);
        c = Over(c, BodyShade, Math.Max(RoundedBox(p, new(0.5f, 0.56f), new(0.34f, 0.075f), 0.045f), 0.585f - p.Y), pixel);
        c = Over(c, HeadLight, RoundedBox(p, new(0.815f, 0.535f), new(0.025f, 0.014f), 0.008f), pixel);
        c = Over(c, TailLight, RoundedBox(p, new(0.185f, 0.535f), new(0.02f, 0.014f), 0.008f), pixel);
        foreach (float x in (ReadOnlySpan<float>)[0.31f, 0.69f])
        {
            c = Over(c, Tyre, Circle(p, new(x, 0.63f), 0.085f), pixel);
            c = Over(c, Wheel, Circle(p, new(x, 0.63f), 0.042f), pixel);
        }
        return c;
    }

    /// <summary>Lays <paramref name="top"/> over <paramref name="under"/> where the shape's distance is negative, with a one-pixel soft edge.</summary>
    private static Vector4 Over(Vector4 under, Vector4 top, float distance, float pixel)
    {
        float a = Math.Clamp(0.5f - distance / pixel, 0f, 1f) * top.W;
        if (a <= 0f) return under;
        float outA = a + under.W * (1f - a);
        var rgb = (new Vector3(top.X, top.Y, top.Z) * a + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - a)) / outA;
        return new Vector4(rgb, outA);
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>Distance to an ellipse, close enough near its edge (which is all a soft edge needs).</summary>
    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        float k = q.Length();
        if (k == 0f) return -Math.Min(radii.X, radii.Y);
        var gradient = q / (radii * k);
        return (k - 1f) / gradient.Length();
    }

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A convex polygon with its corners in clockwise screen order: the greatest distance past any edge.</summary>
    private static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        float d = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var edge = corners[(i + 1) % corners.Length] - a;
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            d = Math.Max(d, Vector2.Dot(p - a, outward));
        }
        return d;
    }

    private static Vector4 Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
