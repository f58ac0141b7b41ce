using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The scenes the program can open and the one it opens first: the game's scenes only (the demos are a program of their own).</summary>
internal static class SceneCatalog
{
    public const string FirstScene = GameScenes.FirstScene;

    public static SceneRegistry Create(SceneOptions options) => GameScenes.Registry(options);
}
