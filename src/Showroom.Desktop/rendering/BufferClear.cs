using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// Clears colour, depth and stencil in one go. Software GL keeps depth and stencil in the same
/// words, and a clear of depth alone keeps each word's stencil by reading it back first: that
/// read-modify-write took about a tenth of the game's CPU at the frame cap. Nothing draws with stencil,
/// so clearing it too changes no pixel.
/// </summary>
internal static unsafe class BufferClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;
    private static readonly delegate* unmanaged<uint, void> clear = (delegate* unmanaged<uint, void>)GlEntry.Find("glClear");

    public static void All(Color background)
    {
        if (clear == null) { Raylib.ClearBackground(background); return; }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        clear(ColorBit | DepthBit | StencilBit);
    }
}
