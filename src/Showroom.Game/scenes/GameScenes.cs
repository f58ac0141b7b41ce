using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Every scene of the game by name, each built for the run's options.</summary>
public static class GameScenes
{
    public static SceneRegistry Registry(SceneOptions? options = null) => new SceneRegistry(options)
        .Add(SplashScene.Name, SplashScene.Build)
        .Add(MainMenuScene.Name, MainMenuScene.Build)
        .Add(ModeSelectionScene.Name, ModeSelectionScene.Build)
        .Add(GameMenuScene.Name, GameMenuScene.Build)
        .Add(ShowRoomTestScene.Name, ShowRoomTestScene.Build)
        .Add(LevelsGameplayScene.Name, LevelsGameplayScene.Build)
        .Add(LevelSelectionScene.Name, LevelSelectionScene.Build)
        .Add(AdTestScene.Name, AdTestScene.Build);

    /// <summary>The program's first scene.</summary>
    public const string FirstScene = SplashScene.Name;
}
