using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// Waits until GL has carried out every command given so far (software GL rasterizes on its own
/// threads, and only when made to). Calls the GL library's glFinish where it can be found; else
/// it reads the picture back, which waits as well but costs two screen-sized buffers.
/// </summary>
internal static unsafe class GlFinish
{
    private static readonly delegate* unmanaged<void> finish = (delegate* unmanaged<void>)GlEntry.Find("glFinish");

    public static void Wait()
    {
        Rlgl.DrawRenderBatchActive();
        if (finish != null) finish();
        else Raylib.UnloadImage(Raylib.LoadImageFromScreen());
    }
}
