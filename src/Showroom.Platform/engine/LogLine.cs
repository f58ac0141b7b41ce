/*
 * Pairs a message with its level; only error lines gain the prefix when turned into text.
 */
namespace Showroom.Platform;

public enum LogLevel { Normal, Error }

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public const string ErrorPrefix = "ERROR ";

    public override string ToString() => Level == LogLevel.Error ? ErrorPrefix + Text : Text;
}
