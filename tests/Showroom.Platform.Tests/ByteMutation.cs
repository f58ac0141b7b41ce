namespace Showroom.Platform.Tests;

/// <summary>The changes the fuzz tests make to real files whatever their format: flip a bit, set a byte, cut the file off, repeat or remove a run.</summary>
public static class ByteMutation
{
    /// <summary>Kinds 0 to <see cref="Kinds"/> - 1 are these; a test numbers its own kinds from there.</summary>
    public const int Kinds = 5;

    /// <param name="at">Where, as a fraction of the length.</param>
    public static void Apply(List<byte> bytes, int kind, double at, int value)
    {
        int i = Math.Min((int)(at * bytes.Count), Math.Max(bytes.Count - 1, 0));
        switch (kind)
        {
            case 0 when bytes.Count > 0: bytes[i] ^= (byte)(1 << (value & 7)); break;
            case 1 when bytes.Count > 0: bytes[i] = (byte)value; break;
            case 2: bytes.RemoveRange(i, bytes.Count - i); break;
            case 3 when bytes.Count > 0: bytes.InsertRange(i, bytes.GetRange(i, Math.Min(bytes.Count - i, 1 + (int)((uint)value % 64)))); break;
            case 4 when bytes.Count > 0: bytes.RemoveRange(i, Math.Min(bytes.Count - i, 1 + (int)((uint)value % 16))); break;
        }
    }
}
