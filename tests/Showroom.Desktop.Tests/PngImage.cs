/*
 * Decodes a PNG file into one packed integer per pixel, so that tests can measure the colours of a
 * screenshot. Load walks the file's chunks, gathers the compressed image data, inflates it and
 * passes the bytes to Unfilter. That method undoes the per-row prediction, calling Paeth for one
 * of the five filter kinds. Instances come from Load, and the assertion and Pixel then work on the
 * finished array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Showroom.Desktop.Tests;

/// <summary>Reads an 8-bit RGB or RGBA PNG (what the program's screenshots are) into pixels, to look at what was drawn.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, uint[] pixels) { Width = width; Height = height; Pixels = pixels; }

    public int Width { get; }
    public int Height { get; }
    /// <summary>0xRRGGBB per pixel, row by row from the top.</summary>
    public uint[] Pixels { get; }

    public uint Pixel(int x, int y) => Pixels[y * Width + x];

    /// <summary>A drawn screen is a picture: many colours, none covering most of the frame (a blank or failed frame is one flat colour).</summary>
    public void AssertShowsAScene(string what, int minColours = 50)
    {
        // Group sizes are sorted largest first, so the array's length is the number of distinct
        // colours and its first entry is the pixel count of the commonest one.
        var counts = Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToArray();
        Assert.True(counts.Length >= minColours, $"{what}: only {counts.Length} distinct colours");
        Assert.True(counts[0] < Pixels.Length * 0.7, $"{what}: one colour covers most of the frame");
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is four length bytes, four type bytes, the data and a four-byte checksum, hence
        // the step of 12 + length. A 13-byte IHDR moves the position on by 25.
        for (int at = 8; at < bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                channels = data[9] switch { 2 => 3, 6 => 4, var t => throw new NotSupportedException($"PNG colour type {t}") };
                Assert.Equal(0, data[12]);
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // Image data may be split over several IDAT chunks that form one zlib stream, so inflating
        // waits until all are joined. Writing left the position at the end; without the rewind
        // nothing would be read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // The two row buffers swap after each row. The zeroed one serves as the row above the
        // first.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            // A filter byte precedes each row: with a stride of 6, row 1 starts at byte 7.
            int start = y * (stride + 1);
            byte filter = raw[start];
            for (int x = 0; x < stride; x++)
            {
                // Neighbours are the same channel of the pixel to the left, above and above left;
                // outside the image they count as 0.
                int a = x >= channels ? row[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new NotSupportedException($"PNG filter {filter}"),
                };
                // The sum wraps modulo 256, as the format requires: 250 + 10 is stored as 4.
                row[x] = (byte)(raw[start + 1 + x] + predicted);
            }
            // Alpha, when present, is dropped.
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = (uint)(row[x * channels] << 16 | row[x * channels + 1] << 8 | row[x * channels + 2]);
            (previous, row) = (row, previous);
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a=10, b=20,
        // c=12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
