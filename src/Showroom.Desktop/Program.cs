using System.Runtime.InteropServices;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The game program; <see cref="Run"/> is also the entry of programs that open other scenes in the same window and loop.</summary>
public static class Program
{
    private static int Main(string[] args) => Run(args, SceneCatalog.Game);

    public static int Run(IReadOnlyList<string> args, GameEntry entry)
    {
        NativeHeap.Tune();
        ConsoleAttachment.AttachToParent();
        CommandLineOptions options;
        try { options = CommandLineOptions.Parse(args); }
        catch (CommandLineException ex) { return BadArguments(ex.Message); }
        if (options.ShowVersion)
        {
            Console.WriteLine(ProgramVersion.Line);
            return 0;
        }

        GameSession? session = null;
        // An exception on another thread ends the process; it leaves a report too.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) CrashReport.Report(ex, session?.Engine);
        };
        try
        {
            WindowStart? window = null;
            session = options.Headless ? GameSession.TryCreate(options, entry, out var error) : WindowStart.Open(options, entry, out error, out window);
            if (session == null)
            {
                window?.Close();
                return BadArguments(error!);
            }
            int code = Play(session, window);
            session.Dispose();
            return code;
        }
        catch (Exception ex)
        {
            // The engine made before the exception, if any: its log goes into the report.
            var engine = session?.Engine ?? Engine.CurrentOrNull;
            int code = CrashReport.Report(ex, engine);
            try { engine?.Dispose(); }
            catch (Exception) { } // what is pending is written if the engine still can; the report is out
            return code;
        }
    }

    private static int Play(GameSession session, WindowStart? window)
    {
        var options = session.Options;
        // A signal ends the frame loop like a closed window, so what is pending is still written.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOn(session));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOn(session));
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitOn(session));
        int code = window == null ? HeadlessLoop.Run(session) : WindowLoop.Run(session, window);
        session.Engine.Quit();
        // The play-through's summary is the last line, for scripts and the window test.
        if (options.Autoplay) Log.Announce(session.Entry.AutoplaySummary());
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
