namespace Showroom.Desktop;

/// <summary>What the last frame drew and what it cost, for the debug overlay.</summary>
internal sealed class FrameStats
{
    public int Objects;
    public int Shapes;
    public int StaticShapes;
    public int Texts;
    public int DrawCalls;
    public int Vertices;
    public double StepMs;
    public double DrawMs;
    /// <summary>The part of the 3D pass spent on the CPU gathering, culling and placing shapes, before any is drawn.</summary>
    public double PrepareMs;
    /// <summary>Time spent building a scene's drawing after it loaded, before its first frame (0 on other frames).</summary>
    public double ScenePrepareMs;

    public void ResetScene() { Objects = Shapes = StaticShapes = Texts = DrawCalls = Vertices = 0; }
}
