using System.Runtime.InteropServices;

namespace Showroom.Platform;

/// <summary>
/// Folds a log line that comes again on the frames after it (a per-frame ray cast, a trigger's
/// stay): its first time is written, the repeats are counted, and once it has stayed away for a
/// whole frame "line (repeated N times)" is written, N counting every time it came. Lines that come
/// twice within one frame, not on the frame before, are written as they are. Not thread-safe: the
/// log calls it under its lock.
/// </summary>
internal sealed class LineRepeats
{
    public const string CountFormat = "{0} (repeated {1} times)";

    // A struct held in the table and changed in place: a line costs one lookup and no allocation.
    private struct Streak
    {
        public LogLevel Level;
        public long LastFrame;
        public int Times;
        public bool Folding;
    }

    private readonly Dictionary<string, Streak> recent = new(StringComparer.Ordinal);
    private readonly List<string> ended = new();
    private long frame;

    /// <returns>True when the line was folded into its streak and is not to be written now.</returns>
    public bool Fold(LogLine line)
    {
        ref var streak = ref CollectionsMarshal.GetValueRefOrAddDefault(recent, line.Text, out bool seen);
        if (!seen)
        {
            streak = new Streak { Level = line.Level, LastFrame = frame, Times = 1 };
            return false;
        }
        if (streak.LastFrame == frame && !streak.Folding) return false;
        streak.Folding = true;
        streak.Times++;
        streak.LastFrame = frame;
        return true;
    }

    /// <summary>Ends the frame: a line missing from this frame and the one before has stopped.</summary>
    public void EndFrame(Action<LogLine> write)
    {
        foreach (var (text, streak) in recent)
            if (streak.LastFrame < frame - 1) ended.Add(text);
        Close(ended, write);
        frame++;
    }

    /// <summary>At quit: every streak is closed.</summary>
    public void EndAll(Action<LogLine> write)
    {
        ended.AddRange(recent.Keys);
        Close(ended, write);
    }

    private void Close(List<string> texts, Action<LogLine> write)
    {
        foreach (var text in texts)
        {
            recent.Remove(text, out var streak);
            if (streak.Folding) write(new LogLine(streak.Level, string.Format(CountFormat, text, streak.Times)));
        }
        texts.Clear();
    }
}
