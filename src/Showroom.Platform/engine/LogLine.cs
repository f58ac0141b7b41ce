namespace Showroom.Platform;

public enum LogLevel { Normal, Error }

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => Level == LogLevel.Error ? "ERROR " + Text : Text;
}
