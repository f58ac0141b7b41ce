/*
 * Checks the painted icon by decoding it again. One test paints a square at three sizes, encodes
 * it as PNG, writes it to a scratch folder and compares the loaded pixels with the painted bytes;
 * the other walks the ICO directory by hand and follows each entry to its embedded PNG.
 */
using System.Buffers.Binary;

namespace Showroom.Desktop.Tests;

public sealed class IconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(256)]
    public void The_painted_icon_is_a_tile_with_clear_corners_and_reads_back_from_its_png(int size)
    {
        var rgba = IconPainter.Paint(size);
        Assert.Equal(0, rgba[3]); // top-left corner outside the rounded tile
        // Four bytes a pixel with alpha last: at size 16 the centre pixel is 8 * 16 + 8 = 136, so
        // its alpha is byte 547.
        Assert.Equal(255, rgba[((size / 2) * size + size / 2) * 4 + 3]);

        var path = Path.Combine(DesktopProgram.ScratchFolder(), "icon.png");
        var png = PngFile.Encode(size, size, rgba);
        File.WriteAllBytes(path, png);
        var read = PngImage.Load(path);
        Assert.Equal((size, size), (read.Width, read.Height));
        for (int i = 0; i < size * size; i++)
            Assert.Equal((uint)(rgba[i * 4] << 16 | rgba[i * 4 + 1] << 8 | rgba[i * 4 + 2]), read.Pixels[i]);
        // Every chunk ends with its CRC; the empty IEND chunk's is fixed.
        Assert.Equal(0xAE426082u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(png.Length - 4)));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void The_ico_file_lists_each_size_and_points_at_its_png()
    {
        var ico = IconFile.Paint();
        Assert.Equal((0, 1, IconFile.Sizes.Length), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), (int)BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        for (int i = 0; i < IconFile.Sizes.Length; i++)
        {
            // A 6-byte header comes before the 16-byte entries, so entry 2 starts at byte 38.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            int size = IconFile.Sizes[i], length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The width field is one byte and cannot hold 256, which the ICO format writes as 0.
            Assert.Equal(size == 256 ? 0 : size, entry[0]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var image = ico.AsSpan(offset, length);
            Assert.True(image[..8].SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), $"entry {i} is not a PNG");
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(image[16..]));
        }
    }
}
