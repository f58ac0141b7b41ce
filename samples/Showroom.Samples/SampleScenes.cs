using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>The sample scenes by name and the one the samples program opens first.</summary>
public static class SampleScenes
{
    public const string FirstScene = BootScene.Name;

    public static SceneRegistry Registry(SceneOptions options) => new SceneRegistry(options)
        .Add(BootScene.Name, BootScene.Build)
        .Add(PresentationDemoScene.Name, PresentationDemoScene.Build)
        .Add(UiDemoScene.Name, UiDemoScene.Build)
        .Add(WorldDemoScene.Name, WorldDemoScene.Build)
        .AddArtPreview();
}
