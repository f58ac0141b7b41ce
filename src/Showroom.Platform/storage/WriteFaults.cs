namespace Showroom.Platform;

/// <summary>Tells a full disk from a folder that cannot be written by the error a write met.</summary>
public static class WriteFaults
{
    // The system's error number: errno elsewhere, a Win32 error code on Windows.
    private static readonly int[] FullCodes = OperatingSystem.IsWindows() ? [112, 39] : [28, 122];            // disk full; ENOSPC, EDQUOT
    private static readonly int[] ReadOnlyCodes = OperatingSystem.IsWindows() ? [5, 19] : [1, 13, 30];     // denied, write-protected; EPERM, EACCES, EROFS

    public static WriteFault Of(Exception failure)
    {
        if (failure is UnauthorizedAccessException) return WriteFault.ReadOnly;
        if (failure is not IOException) return WriteFault.Other;
        int code = failure.HResult & 0xFFFF;
        if (FullCodes.Contains(code)) return WriteFault.Full;
        if (ReadOnlyCodes.Contains(code)) return WriteFault.ReadOnly;
        return WriteFault.Other;
    }
}
