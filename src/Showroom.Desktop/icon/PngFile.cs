/*
 * Builds a complete PNG in memory from a block of RGBA pixels: the signature, then an IHDR, one
 * IDAT and an IEND chunk, an order the format requires. Encode prepares each chunk's payload, and
 * Chunk frames it with a length, a type and a checksum from the nested CRC class. Nothing carries
 * over between calls except the signature and the CRC table, which are only read once built.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Showroom.Desktop;

/// <summary>Writes 8-bit RGBA pixels as a PNG file (no filtering: icons are small).</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        using var png = new MemoryStream();
        png.Write(Signature);
        // The last three bytes stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // Disposing the zlib stream writes its last block and checksum into raw, so this block
            // must end before raw is read for the IDAT chunk.
            using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
                for (int y = 0; y < height; y++)
                {
                    // Each row starts with its filter type, 0 for unfiltered, so a row 16 pixels
                    // wide goes in as 65 bytes.
                    z.WriteByte(0);
                    z.Write(rgba.Slice(y * width * 4, width * 4));
                }
            Chunk(png, "IDAT", raw.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data but not the length, while the length written above
        // counts the data alone.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(typeBytes, data));
        png.Write(word);
    }

    /// <summary>The CRC the PNG chunks end with (ISO 3309, reflected, 0xEDB88320).</summary>
    private static class Crc32
    {
        private static readonly uint[] Table = MakeTable();

        public static uint Of(byte[] first, byte[] second)
        {
            uint crc = 0xFFFFFFFF;
            foreach (var b in first) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            // Carries on from the first array's crc, which gives the same result as one pass over
            // both arrays joined.
            foreach (var b in second) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return ~crc;
        }

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }
    }
}
