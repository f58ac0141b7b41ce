using System.Buffers.Binary;

namespace Showroom.Desktop;

/// <summary>A Windows .ico file holding one PNG image per size (the form Windows reads since Vista).</summary>
public static class IconFile
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int HeaderBytes = 6, EntryBytes = 16;
        using var ico = new MemoryStream();
        var head = new byte[HeaderBytes + EntryBytes * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)images.Count);
        int offset = head.Length;
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), $"an icon image is 1 to 256 pixels, not {size}");
            var entry = head.AsSpan(HeaderBytes + EntryBytes * i, EntryBytes);
            entry[0] = entry[1] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += png.Length;
        }
        ico.Write(head);
        foreach (var (_, png) in images) ico.Write(png);
        return ico.ToArray();
    }

    /// <summary>The game's icon at every size of <see cref="Sizes"/>.</summary>
    public static byte[] Paint() => Encode(Sizes.Select(s => (s, PngFile.Encode(s, s, IconPainter.Paint(s)))).ToList());
}
