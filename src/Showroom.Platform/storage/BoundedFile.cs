using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Showroom.Platform;

/// <summary>
/// Reads a whole file of the data folder into memory, with a size bound, without ever waiting on
/// something that is not a plain file: a FIFO put where a save should be reads as empty instead of
/// hanging the start, and a device or a huge file stops at the bound.
/// </summary>
public static class BoundedFile
{
    /// <returns>The bytes, or null with <paramref name="fault"/> saying why not (too large, a folder, an I/O error).</returns>
    public static byte[]? TryRead(string path, int maxBytes, out string? fault) => TryRead(path, maxBytes, out fault, out _);

    /// <param name="tooLarge">True when the file was readable but larger than the bound.</param>
    public static byte[]? TryRead(string path, int maxBytes, out string? fault, out bool tooLarge)
    {
        fault = null;
        tooLarge = false;
        if (Directory.Exists(path)) { fault = "it is a folder, not a file"; return null; }
        try
        {
            using var stream = OpenWithoutWaiting(path);
            var buffer = new byte[Math.Min(maxBytes + 1L, stream.CanSeek ? stream.Length + 1 : 64 * 1024)];
            int filled = 0;
            while (true)
            {
                if (filled == buffer.Length)
                {
                    if (filled > maxBytes) { tooLarge = true; fault = $"it is larger than {maxBytes} bytes"; return null; }
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
                int n = stream.Read(buffer, filled, buffer.Length - filled);
                if (n == 0) break;
                filled += n;
            }
            if (filled > maxBytes) { tooLarge = true; fault = $"it is larger than {maxBytes} bytes"; return null; }
            return filled == buffer.Length ? buffer : buffer[..filled];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fault = ex.Message;
            return null;
        }
    }

    /// <summary>True for a FIFO or anything else that cannot seek: writing to it could wait on another program.</summary>
    public static bool IsPipe(string path)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(path)) return false;
        try
        {
            using var stream = OpenWithoutWaiting(path);
            return !stream.CanSeek;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Opens a file for reading without waiting on a FIFO (which then reads as empty).</summary>
    public static FileStream OpenWithoutWaiting(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        // Opening a FIFO for reading blocks until someone writes to it; non-blocking, it opens at once and reads as empty.
        int fd = open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is 2 or 20) throw new FileNotFoundException($"No such file: {path}");
            if (errno is 1 or 13) throw new UnauthorizedAccessException($"Access to {path} is denied.");
            throw new IOException($"{path} could not be opened ({Marshal.GetPInvokeErrorMessage(errno)}).");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
