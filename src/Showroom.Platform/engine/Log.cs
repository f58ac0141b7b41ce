namespace Showroom.Platform;

/// <summary>The running engine's log; with no engine on the thread lines go to the console only.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Normal, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>A normal line the terminal shows even when not verbose: a line scripts read.</summary>
    public static void Announce(string text)
    {
        var engine = Engine.CurrentOrNull;
        if (engine != null) engine.Log.Announce(text);
        else Console.WriteLine(LogText.Printable(text));
    }

    private static void Write(LogLevel level, string text)
    {
        var engine = Engine.CurrentOrNull;
        if (engine != null) engine.Log.Write(level, text);
        else if (level == LogLevel.Error) Console.Error.WriteLine("ERROR " + LogText.Printable(text));
        else Console.WriteLine(LogText.Printable(text));
    }
}
