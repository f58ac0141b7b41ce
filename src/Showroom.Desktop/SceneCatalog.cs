using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The game as the program runs it: the game's scenes only (the demos are a program of their own), its first and autoplay scenes, and its hooks.</summary>
public static class SceneCatalog
{
    public static GameEntry Game { get; } = new(GameScenes.Registry, GameScenes.FirstScene, ShowRoomTestScene.Name, AutoplaySummary)
    {
        SceneChosen = ModeOfScene.Store,
        WarmUp = FirstUseWarmUp.Start,
    };

    private static string AutoplaySummary() => GameMode.Current.AutoplaySummary() ?? "autoplay not running in this scene";
}
