/*
 * Caps forward-only reading of an inner stream at a byte count: both Read overloads go through the
 * span one, which counts down what is left, while seeking, writing and asking for a length or
 * position throw.
 */
namespace Showroom.Game;

/// <summary>The first <paramref name="length"/> bytes of a stream, read from where it stands: the journal's whole lines, without its cut-off last one.</summary>
internal sealed class StreamPrefix(Stream inner, long length) : Stream
{
    private long left = length;

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // Zero tells the reader the stream has ended, even when inner still holds bytes.
        if (left <= 0) return 0;
        // With 10 bytes left and a 4096-byte buffer, inner is asked for 10; the cast fits because
        // buffer.Length is an int.
        int n = inner.Read(buffer[..(int)Math.Min(buffer.Length, left)]);
        left -= n;
        return n;
    }

    protected override void Dispose(bool disposing)
    {
        // Inner is owned here and closes along with this stream.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
