using System.Runtime.InteropServices;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The game program; <see cref="Run"/> is also the entry of programs that open other scenes in the same window and loop.</summary>
public static class Program
{
    private static int Main(string[] args) => Run(args, SceneCatalog.Create, SceneCatalog.FirstScene);

    public static int Run(IReadOnlyList<string> args, Func<SceneOptions, SceneRegistry> scenes, string firstScene)
    {
        CommandLineOptions options;
        try { options = CommandLineOptions.Parse(args); }
        catch (CommandLineException ex) { return BadArguments(ex.Message); }

        using var session = GameSession.TryCreate(options, scenes, firstScene, out var error);
        if (session == null) return BadArguments(error!);
        // A signal ends the frame loop like a closed window, so what is pending is still written.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOn(session));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOn(session));
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitOn(session));
        int code = options.Headless ? HeadlessLoop.Run(session) : WindowLoop.Run(session);
        session.Engine.Quit();
        // The play-through's summary is the last line, for scripts and the window test.
        if (options.Autoplay)
        {
            var free = World.FindFirst<AutoPlayer>();
            var levels = World.FindFirst<AutoplayTally>();
            Log.Announce(free.IsAlive() ? free.Summary : levels.IsAlive() ? levels.Summary : "autoplay not running in this scene");
        }
        return code;
    }

    private static Action<PosixSignalContext> QuitOn(GameSession session) => context =>
    {
        context.Cancel = true;
        session.Engine.RequestQuit();
    };

    private static int BadArguments(string message)
    {
        Console.Error.WriteLine("showroom: " + message);
        Console.Error.WriteLine(CommandLineOptions.Usage);
        return 2;
    }
}
