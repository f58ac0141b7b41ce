using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Every scene of the game by name.</summary>
public static class GameScenes
{
    public static SceneRegistry Registry() => new SceneRegistry()
        .Add(ShowRoomTestScene.Name, ShowRoomTestScene.Build)
        .Add(LevelsGameplayScene.Name, LevelsGameplayScene.Build)
        .Add(LevelSelectionScene.Name, LevelSelectionScene.Build);
}
