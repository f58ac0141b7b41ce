using System.Runtime.InteropServices;
using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// Waits until GL has carried out every command given so far (software GL rasterizes on its own
/// threads, and only when made to). Calls the GL library's glFinish where it can be found; else
/// it reads the picture back, which waits as well but costs two screen-sized buffers.
/// </summary>
internal static unsafe class GlFinish
{
    private static readonly delegate* unmanaged<void> finish = Find();

    public static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        if (finish != null) finish();
        else Raylib.UnloadImage(Raylib.LoadImageFromScreen());
    }

    private static delegate* unmanaged<void> Find()
    {
        string? library = OperatingSystem.IsLinux() ? "libGL.so.1" : OperatingSystem.IsWindows() ? "opengl32.dll" : null;
        if (library == null || !NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glFinish", out var address) ? (delegate* unmanaged<void>)address : null;
    }
}
