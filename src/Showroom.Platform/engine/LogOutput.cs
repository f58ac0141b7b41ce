namespace Showroom.Platform;

/// <summary>Log lines of one engine: written to the console when echo is on, and kept in memory for tests.</summary>
public sealed class LogOutput
{
    private readonly List<LogLine> lines = new();
    private readonly object gate = new();

    public bool EchoToConsole { get; set; } = true;
    public int MaxKept { get; set; } = 10_000;

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (gate)
        {
            if (lines.Count >= MaxKept) lines.RemoveRange(0, MaxKept / 2);
            lines.Add(line);
        }
        if (EchoToConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line.ToString());
            else Console.WriteLine(text);
        }
    }

    public IReadOnlyList<LogLine> Lines { get { lock (gate) return lines.ToArray(); } }
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
    public bool Contains(string text) => Lines.Any(l => l.Text == text);
    public void Clear() { lock (gate) lines.Clear(); }
}
