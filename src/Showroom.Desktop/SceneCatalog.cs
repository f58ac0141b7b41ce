using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The scenes the program can open and the one it opens first; the game's own scene registry takes this place.</summary>
internal static class SceneCatalog
{
    public const string FirstScene = ShowRoomTestScene.Name;

    public static SceneRegistry Create() => GameScenes.Registry()
        .Add(BootScene.Name, BootScene.Build)
        .Add(PresentationDemoScene.Name, PresentationDemoScene.Build)
        .Add(UiDemoScene.Name, UiDemoScene.Build)
        .Add(WorldDemoScene.Name, WorldDemoScene.Build)
        .AddArtPreview();
}
