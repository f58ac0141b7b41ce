/*
 * Delegates to the desktop program and returns its result as the exit code.
 */
namespace Showroom.Samples;

internal static class Program
{
    private static int Main(string[] args) => Showroom.Desktop.Program.Run(args, SampleScenes.Registry, SampleScenes.FirstScene);
}
