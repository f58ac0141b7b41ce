namespace Showroom.Platform;

/// <summary>The running engine's scene loader.</summary>
public static class Scenes
{
    public static void Load(string name) => Engine.Current.Scenes.Load(name);
    public static AsyncOperation LoadAsync(string name) => Engine.Current.Scenes.LoadAsync(name);
    /// <summary>True when the loader can build a scene of this name.</summary>
    public static bool IsKnown(string name) => Engine.Current.Scenes.Registry.Contains(name);
    public static Scene Active => Engine.Current.Scenes.ActiveScene;
    public static string ActiveName => Active.name;
}
