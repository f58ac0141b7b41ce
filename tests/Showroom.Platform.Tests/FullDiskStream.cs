namespace Showroom.Platform.Tests;

/// <summary>
/// A file on a disk with <see cref="Room"/> bytes left: a write that does not fit puts what fits and
/// fails with "No space left on device", and the bytes it could not put stay held back, so a flush
/// or a close fails too, as a buffered file stream on a full disk does. It writes into
/// <paramref name="file"/> when given one (wrapping the file writer's streams), else into memory.
/// </summary>
public sealed class FullDiskStream(long room, Stream? file = null) : Stream
{
    /// <summary>ENOSPC, as the system reports a full disk.</summary>
    public const int NoSpace = 28;

    private readonly Stream inner = file ?? new MemoryStream();
    private int heldBack;

    /// <summary>Bytes the disk still takes; set it higher to free space.</summary>
    public long Room { get; set; } = room;
    public byte[] Written => ((MemoryStream)inner).ToArray();

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int fits = (int)Math.Min(buffer.Length, Room);
        inner.Write(buffer[..fits]);
        Room -= fits;
        if (fits == buffer.Length) return;
        heldBack += buffer.Length - fits;
        throw new IOException("No space left on device", NoSpace);
    }

    public override void Flush()
    {
        if (heldBack > 0 && Room < heldBack) throw new IOException("No space left on device", NoSpace);
        heldBack = 0;
        inner.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        try { if (disposing) Flush(); }
        finally
        {
            if (disposing && file == null) inner.Dispose();
            base.Dispose(disposing);
        }
    }

    public override bool CanRead => false;
    public override bool CanSeek => inner.CanSeek;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => inner.Position = value; }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
    public override void SetLength(long value) => inner.SetLength(value);
}
