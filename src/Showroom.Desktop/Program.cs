using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        CommandLineOptions options;
        try { options = CommandLineOptions.Parse(args); }
        catch (CommandLineException ex) { return BadArguments(ex.Message); }

        using var session = GameSession.TryCreate(options, out var error);
        if (session == null) return BadArguments(error!);
        int code = options.Headless ? HeadlessLoop.Run(session) : WindowLoop.Run(session);
        // The play-through's summary is the last line, for scripts and the window test.
        if (options.Autoplay) Console.WriteLine(World.FindFirst<AutoPlayer>()?.Summary ?? "autoplay not running in this scene");
        return code;
    }

    private static int BadArguments(string message)
    {
        Console.Error.WriteLine("showroom: " + message);
        Console.Error.WriteLine(CommandLineOptions.Usage);
        return 2;
    }
}
