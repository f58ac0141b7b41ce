/*
 * Collects the bytes of one write in a single array that grows but does not shrink. Each write
 * asks Reserve for room, fills it and then moves _length on. Clear only resets the length, and
 * growing moves the data to a new array, so take Written after the last write.
 */
using System.Buffers.Binary;
using System.Text;

namespace Showroom.Platform.Storage;

/// <summary>Growable little-endian byte sink; kept per thread by the writer so saves reuse its memory.</summary>
internal sealed class NrbfByteBuffer
{
    private byte[] _data = new byte[4096];
    private int _length;

    public ReadOnlySpan<byte> Written => _data.AsSpan(0, _length);

    public void Clear() => _length = 0;

    public void WriteByte(byte value)
    {
        Reserve(1)[0] = value;
        _length++;
    }

    public void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);
        _length += 4;
    }

    public void WriteSingle(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);
        _length += 4;
    }

    /// <summary>UTF-8 with a 7-bit-encoded byte count, as MS-NRBF length-prefixed strings are.</summary>
    public void WriteString(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        uint rest = (uint)count;
        // Low seven bits go first, with the top bit set while more follow: 300 becomes 0xAC, 0x02.
        while (rest >= 0x80)
        {
            WriteByte((byte)(rest | 0x80));
            rest >>= 7;
        }

        WriteByte((byte)rest);
        _length += Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    /// <summary>
    /// Returns all the room after _length, often more than count, and leaves _length alone, so the
    /// caller must advance it.
    /// </summary>
    private Span<byte> Reserve(int count)
    {
        if (_data.Length - _length < count)
        {
            Array.Resize(ref _data, Math.Max(_data.Length * 2, _length + count));
        }

        return _data.AsSpan(_length);
    }
}
