using System.Buffers.Binary;

namespace Showroom.Platform;

/// <summary>
/// The horizontal advance of each character of a TrueType font, read from its character map and
/// metrics tables, so text can be measured without a window. Advances are in whole pixels at the
/// <see cref="BaseSize"/> the renderer rasterises at (cut to whole pixels as the rasteriser does),
/// so a measured width equals the drawn one.
/// </summary>
public sealed class FontMetrics
{
    public const int BaseSize = 64;
    private readonly Dictionary<int, int> advances = new();
    private readonly int fallbackAdvance;

    private FontMetrics(int fallbackAdvance) { this.fallbackAdvance = fallbackAdvance; }

    /// <summary>An estimate for when no font file is at hand: every character a little over half the size wide.</summary>
    public static FontMetrics Estimate { get; } = new(BaseSize * 6 / 10);

    /// <summary>Width of <paramref name="text"/> in pixels at <paramref name="size"/> pixels high.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        long sum = 0;
        foreach (var c in text) sum += advances.TryGetValue(c, out var a) ? a : fallbackAdvance;
        return sum * size / BaseSize;
    }

    /// <summary>Reads a font file; null when it is missing or not a TrueType font this reader knows.</summary>
    public static FontMetrics? Load(string path)
    {
        try { return File.Exists(path) ? Parse(File.ReadAllBytes(path)) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException) { return null; }
    }

    private static FontMetrics? Parse(byte[] data)
    {
        var span = data.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        int hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            var entry = span.Slice(12 + 16 * i, 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            switch (System.Text.Encoding.ASCII.GetString(entry[..4]))
            {
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (hhea < 0 || hmtx < 0 || cmap < 0) return null;
        int ascent = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
        int descent = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
        int longMetrics = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
        float scale = (float)BaseSize / (ascent - descent);

        int Advance(int glyph)
        {
            int g = Math.Min(glyph, longMetrics - 1);
            return (int)(BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hmtx + 4 * g)) * scale);
        }

        int map = FindUnicodeMap(span, cmap);
        if (map < 0) return null;
        var font = new FontMetrics(Advance(0));
        int segments = BinaryPrimitives.ReadUInt16BigEndian(span[(map + 6)..]) / 2;
        int ends = map + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(span[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(span[(starts + 2 * s)..]);
            short delta = BinaryPrimitives.ReadInt16BigEndian(span[(deltas + 2 * s)..]);
            int rangeAt = ranges + 2 * s;
            int range = BinaryPrimitives.ReadUInt16BigEndian(span[rangeAt..]);
            for (int c = start; c <= end && c < 0xFFFF; c++)
            {
                int glyph = range == 0
                    ? (c + delta) & 0xFFFF
                    : BinaryPrimitives.ReadUInt16BigEndian(span[(rangeAt + range + 2 * (c - start))..]);
                if (range != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) font.advances[c] = Advance(glyph);
            }
        }
        return font;
    }

    /// <summary>Offset of the format-4 (Unicode BMP) subtable of the character map, or -1.</summary>
    private static int FindUnicodeMap(ReadOnlySpan<byte> span, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(span[(cmap + 2)..]);
        for (int i = 0; i < count; i++)
        {
            var record = span.Slice(cmap + 4 + 8 * i, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            bool unicode = platform == 0 || (platform == 3 && encoding == 1);
            if (unicode && BinaryPrimitives.ReadUInt16BigEndian(span[at..]) == 4) return at;
        }
        return -1;
    }
}
