using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>Where a control of a game scene lies in a 1280x720 window, from the scene's own layout, so a real click can be aimed at it.</summary>
internal static class SceneLayout
{
    public static System.Numerics.Vector2 Centre(string scene, Func<GameObject> control)
    {
        var data = DesktopProgram.ScratchFolder();
        try
        {
            using var engine = new Engine(new EngineOptions { DataPath = data, Scenes = GameScenes.Registry(), EchoLog = false });
            engine.Scenes.LoadImmediately(scene);
            return UiLayout.RectOf(control(), 1280, 720, out _).center;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    public static System.Numerics.Vector2 Centre(string scene, string objectName) => Centre(scene, () => World.Find(objectName)!);
}
