/*
 * Builds a 44-byte header followed by the clip's samples as little-endian 16-bit integers, all in
 * one array.
 */
using System.Buffers.Binary;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>A clip as the bytes of a 16-bit mono PCM WAV file, which raylib loads from memory.</summary>
internal static class WavEncoding
{
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 3 samples give 6 data bytes, a 50-byte array
        // and 42 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.frequency);
        // Bytes per second: one channel at 2 bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        // Clamping keeps the cast within a short: 1 becomes 32767, -1 becomes -32767, 0.5 is cut
        // to 16383 and 1.5 is stored as 1.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }
}
