namespace Showroom.Platform.Tests;

/// <summary>
/// A file on a disk with <see cref="Room"/> bytes left: a write that does not fit puts what fits and
/// fails with "No space left on device", and the bytes it could not put stay held back, so a flush
/// or a close fails too, as a buffered file stream on a full disk does.
/// </summary>
public sealed class FullDiskStream : Stream
{
    private readonly MemoryStream written = new();
    private int heldBack;

    public FullDiskStream(long room) => Room = room;

    /// <summary>Bytes the disk still takes; set it higher to free space.</summary>
    public long Room { get; set; }
    public byte[] Written => written.ToArray();

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int fits = (int)Math.Min(buffer.Length, Room);
        written.Write(buffer[..fits]);
        Room -= fits;
        if (fits == buffer.Length) return;
        heldBack += buffer.Length - fits;
        throw new IOException("No space left on device");
    }

    public override void Flush()
    {
        if (heldBack > 0 && Room < heldBack) throw new IOException("No space left on device");
        heldBack = 0;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) Flush();
        base.Dispose(disposing);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => written.Length;
    public override long Position { get => written.Length; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
