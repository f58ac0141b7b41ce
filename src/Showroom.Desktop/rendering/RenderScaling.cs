using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// Draws the 3D view into an off-screen target a fraction of the window's size and scales it up
/// to fill the window, so software GL shades fewer pixels; the HUD is drawn over it at full size.
/// At full scale it stands aside and the view goes straight to the window.
/// </summary>
internal sealed class RenderScaling : IDisposable
{
    /// <summary>Below this the view turns to mush; values under it are raised to it.</summary>
    public const float Smallest = 0.25f;

    private RenderTexture2D target;
    private Shader copy;
    /// <summary>The scale-up's fragment stage: the view's colour as it is, and nothing more for software GL to work out per pixel.</summary>
    private const string CopySource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;
    private int width, height;
    private bool drawing;

    /// <summary>A scale the target accepts: within [<see cref="Smallest"/>, 1], and 1 for anything not a number.</summary>
    public static float Clamp(double scale) => double.IsFinite(scale) ? (float)Math.Clamp(scale, Smallest, 1.0) : 1f;

    /// <summary>Starts drawing the view at <paramref name="scale"/> of the window; false when that is full size (draw to the window).</summary>
    public bool Begin(float scale)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (scale >= 0.999f || w <= 0 || h <= 0) return false;
        int tw = Math.Max(1, (int)MathF.Round(w * scale)), th = Math.Max(1, (int)MathF.Round(h * scale));
        if (tw != width || th != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(tw, th);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            width = tw; height = th;
        }
        Raylib.BeginTextureMode(target);
        drawing = true;
        return true;
    }

    /// <summary>Ends the off-screen view and lays it over the whole window (render textures are stored upside down).</summary>
    public void End()
    {
        if (!drawing) return;
        drawing = false;
        Raylib.EndTextureMode();
        var source = new Rectangle(0, 0, width, -height);
        var dest = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A plain copy: blending would read every window pixel back for nothing, and the view's
        // alpha (below 1 where glass was drawn) would mix in what the window held before.
        if (copy.Id == 0) copy = Raylib.LoadShaderFromMemory(null, CopySource);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(copy);
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (width == 0) return;
        Raylib.UnloadRenderTexture(target);
        width = height = 0;
    }

    public void Dispose()
    {
        Release();
        if (copy.Id != 0) Raylib.UnloadShader(copy);
        copy = default;
    }
}
