namespace Showroom.Platform;

/// <summary>
/// Loads scenes by name. A direct load happens at the end of the frame that asked for it; a
/// background load advances over a few frames of unscaled time, holds at 0.9 until activation is
/// released, then replaces the scene at the end of a frame. An unknown name logs an error and
/// the current scene keeps running.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Progress gained per unscaled second of a background load.</summary>
    public const float BackgroundLoadRate = 3f;

    private readonly Engine engine;
    private readonly SceneRegistry registry;
    private string? pendingDirect;
    private AsyncOperation? background;
    private readonly Scene[] loaded = new Scene[2];

    internal SceneLoader(Engine engine, SceneRegistry registry)
    {
        this.engine = engine;
        this.registry = registry;
        ActiveScene = new Scene("Empty");
        PersistentScene = new Scene("DontDestroyOnLoad");
        loaded[1] = PersistentScene;
    }

    public SceneRegistry Registry => registry;
    public Scene ActiveScene { get => loaded[0]; private set => loaded[0] = value; }
    public Scene PersistentScene { get; }
    internal Scene? BuildingScene { get; private set; }
    /// <summary>The active scene, then the one kept across loads; a span so that walking it each frame makes no garbage.</summary>
    public ReadOnlySpan<Scene> LoadedScenes => loaded;
    public int LoadCount { get; private set; }

    public void Load(string name)
    {
        if (!Known(name)) return;
        if (background != null) { background.Failed = true; background = null; }
        pendingDirect = name;
    }

    public AsyncOperation LoadAsync(string name)
    {
        var op = new AsyncOperation(name);
        if (!Known(name)) { op.Failed = true; op.isDone = true; op.progress = 1f; return op; }
        if (background != null) background.Failed = true;
        background = op;
        return op;
    }

    private bool Known(string name)
    {
        if (registry.Contains(name)) return true;
        Log.Error($"Scene \"{name}\" is not known; staying in \"{ActiveScene.name}\".");
        return false;
    }

    internal void AdvanceBackgroundLoads(float unscaledDelta)
    {
        if (background == null) return;
        background.progress = MathF.Min(0.9f, background.progress + unscaledDelta * BackgroundLoadRate);
    }

    internal void ApplyPendingLoad()
    {
        if (pendingDirect != null)
        {
            var name = pendingDirect;
            pendingDirect = null;
            Replace(name);
            return;
        }
        if (background != null && background.progress >= 0.9f && background.allowSceneActivation)
        {
            var op = background;
            background = null;
            Replace(op.SceneName);
            op.progress = 1f;
            op.isDone = true;
        }
    }

    /// <summary>Builds a scene right now, replacing the active one (program start, tests).</summary>
    public void LoadImmediately(string name)
    {
        if (Known(name)) Replace(name);
    }

    private void Replace(string name)
    {
        registry.TryGet(name, out var build);
        var old = ActiveScene;
        engine.NotifySceneUnloading(old);
        engine.Destruction.DestroyScene(old);
        var scene = new Scene(name);
        ActiveScene = scene;
        BuildingScene = scene;
        engine.BeginDeferred();
        try { build(registry.Options); }
        catch (Exception ex) { Log.Error($"Building scene \"{name}\" failed: {ex}"); }
        finally
        {
            BuildingScene = null;
            engine.EndDeferred();
        }
        engine.NotifySceneLoaded(scene);
        LoadCount++;
        Log.Info($"Scene \"{name}\" loaded");
    }
}
