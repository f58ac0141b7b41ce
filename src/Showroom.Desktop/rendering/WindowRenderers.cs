namespace Showroom.Desktop;

/// <summary>
/// The window's renderers: the 3D view, the game's UI and the ads (which share one shapes
/// shader: each compiled program costs software GL about a MiB). Made on the GL thread; they
/// need no engine, so the window's start makes them while its worker finishes the session.
/// </summary>
internal sealed class WindowRenderers : IDisposable
{
    private readonly UiShapes shapes = new();

    public WindowRenderers()
    {
        Ui = new UiRenderer(shapes);
        Ads = new AdRenderer(shapes);
    }

    public SceneRenderer Scene { get; } = new();
    public UiRenderer Ui { get; }
    public AdRenderer Ads { get; }

    public void Dispose()
    {
        Scene.Dispose();
        shapes.Dispose();
    }
}
