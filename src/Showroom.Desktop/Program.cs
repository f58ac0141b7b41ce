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
        return options.Headless ? HeadlessLoop.Run(session) : WindowLoop.Run(session);
    }

    private static int BadArguments(string message)
    {
        Console.Error.WriteLine("showroom: " + message);
        Console.Error.WriteLine(CommandLineOptions.Usage);
        return 2;
    }
}
