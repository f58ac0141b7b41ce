/*
 * Immutable colour value: blending, scaling and alpha changes return new colours, and their
 * fractional channel results are truncated to bytes, not rounded.
 */
namespace Showroom.Platform;

/// <summary>An sRGB colour with alpha, 0..255 per channel.</summary>
public readonly record struct Color(byte r, byte g, byte b, byte a = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(220, 50, 47);
    public static readonly Color Green = new(46, 170, 80);
    public static readonly Color Grey = new(128, 128, 128);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // Alpha is read only from eight digits on, so "#FF000080" gives a = 128; fewer than six
        // digits make Substring throw.
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return new Color(P(0), P(2), P(4), h.Length >= 8 ? P(6) : (byte)255);
    }

    /// <summary>"#RRGGBB", as rich text colour tags take it.</summary>
    public string ToHex() => $"#{r:X2}{g:X2}{b:X2}";

    /// <summary>
    /// The cast drops the fraction: 0.5 gives 127.5, stored as 127.
    /// </summary>
    public Color WithAlpha(float alpha01) => this with { a = (byte)Math.Clamp(alpha01 * 255f, 0f, 255f) };
    public float alpha => a / 255f;

    public static Color Lerp(Color x, Color y, float t)
    {
        t = MathUtil.Clamp01(t);
        // The difference is taken as int, so falling channels work: 200 to 100 at 0.25 gives 175.
        byte L(byte p, byte q) => (byte)(p + (q - p) * t);
        return new Color(L(x.r, y.r), L(x.g, y.g), L(x.b, y.b), L(x.a, y.a));
    }

    /// <summary>
    /// Clamping before the cast makes bright channels saturate (200 at k = 2 gives 255); alpha
    /// stays as it was.
    /// </summary>
    public Color Scaled(float k) => new((byte)Math.Clamp(r * k, 0, 255), (byte)Math.Clamp(g * k, 0, 255), (byte)Math.Clamp(b * k, 0, 255), a);
}
