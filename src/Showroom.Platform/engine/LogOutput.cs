namespace Showroom.Platform;

/// <summary>
/// Log lines of one engine. Every line goes to the log file (when one is open) and is kept in
/// memory for tests; the terminal shows errors and announced lines, and everything when verbose.
/// Errors are counted and kept apart from the other lines, so a long run cannot push an early
/// error out of sight. Safe to call from any thread.
/// </summary>
public sealed class LogOutput : IDisposable
{
    /// <summary>Error lines kept in full; beyond this only <see cref="ErrorCount"/> grows.</summary>
    public const int MaxKeptErrors = 1_000;

    private readonly List<LogLine> lines = new();
    private readonly List<string> errors = new();
    private readonly object gate = new();
    private LogFile? file;
    private int errorCount;

    /// <summary>Whether anything reaches the terminal at all (tests turn it off).</summary>
    public bool EchoToConsole { get; set; } = true;
    /// <summary>Every line on the terminal, not only errors and announced lines.</summary>
    public bool Verbose { get; set; }
    public int MaxKept { get; set; } = 10_000;

    /// <summary>Starts writing to logs/showroom.log under <paramref name="dataPath"/>, keeping the previous run's log.</summary>
    public void OpenFile(string dataPath)
    {
        var opened = LogFile.Open(dataPath, out var failure);
        lock (gate) file = opened;
        if (failure != null) Write(LogLevel.Error, failure);
    }

    public string? FilePath => file?.Path;

    public void Write(LogLevel level, string text) => Write(level, text, announce: false);

    /// <summary>A normal line the terminal always shows: what a script reads (a summary).</summary>
    public void Announce(string text) => Write(LogLevel.Normal, text, announce: true);

    private void Write(LogLevel level, string text, bool announce)
    {
        var line = new LogLine(level, LogText.Printable(text));
        lock (gate)
        {
            if (lines.Count >= MaxKept) lines.RemoveRange(0, MaxKept / 2);
            lines.Add(line);
            if (level == LogLevel.Error)
            {
                errorCount++;
                if (errors.Count < MaxKeptErrors) errors.Add(line.Text);
            }
            file?.Append(line);
            if (!EchoToConsole || !(Verbose || announce || level == LogLevel.Error)) return;
            if (level == LogLevel.Error) Console.Error.WriteLine(line.ToString());
            else Console.WriteLine(line.Text);
        }
    }

    public IReadOnlyList<LogLine> Lines { get { lock (gate) return lines.ToArray(); } }
    /// <summary>Every error line of the run (the first <see cref="MaxKeptErrors"/>), whatever was dropped from <see cref="Lines"/>.</summary>
    public IReadOnlyList<string> Errors { get { lock (gate) return errors.ToArray(); } }
    public int ErrorCount { get { lock (gate) return errorCount; } }
    public bool Contains(string text) => Lines.Any(l => l.Text == text);

    public void Clear()
    {
        lock (gate) { lines.Clear(); errors.Clear(); errorCount = 0; }
    }

    public void Dispose()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }
}
