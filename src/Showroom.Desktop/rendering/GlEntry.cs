using System.Runtime.InteropServices;

namespace Showroom.Desktop;

/// <summary>GL entry points raylib does not pass on, looked up in the system's GL library.</summary>
internal static class GlEntry
{
    /// <summary>The function's address, or zero where the GL library or the function is not found.</summary>
    public static nint Find(string name)
    {
        string? library = OperatingSystem.IsLinux() ? "libGL.so.1" : OperatingSystem.IsWindows() ? "opengl32.dll" : null;
        if (library == null || !NativeLibrary.TryLoad(library, out var handle)) return 0;
        return NativeLibrary.TryGetExport(handle, name, out var address) ? address : 0;
    }
}
