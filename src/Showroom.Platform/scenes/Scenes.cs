namespace Showroom.Platform;

/// <summary>The running engine's scene loader.</summary>
public static class Scenes
{
    public static void Load(string name) => Engine.Current.Scenes.Load(name);
    public static AsyncOperation LoadAsync(string name) => Engine.Current.Scenes.LoadAsync(name);
    public static Scene Active => Engine.Current.Scenes.ActiveScene;
    public static string ActiveName => Active.name;
}
