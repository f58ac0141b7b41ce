/*
 * Runs the desktop program with the game's catalogue, its scenes swapped for the samples.
 */
namespace Showroom.Samples;

internal static class Program
{
    private static int Main(string[] args) => Showroom.Desktop.Program.Run(args,
        Showroom.Desktop.SceneCatalog.Game with { Scenes = SampleScenes.Registry, FirstScene = SampleScenes.FirstScene });
}
