namespace Showroom.Platform;

/// <summary>
/// A background scene load. Progress runs from 0 to 0.9 while the load proceeds and holds there
/// until activation is allowed; once the new scene has replaced the old one progress is 1 and
/// the load is done.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) { SceneName = sceneName; }

    public string SceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    /// <summary>True when the load never started (an unknown name) or was dropped by a later load.</summary>
    public bool Failed { get; internal set; }
}
