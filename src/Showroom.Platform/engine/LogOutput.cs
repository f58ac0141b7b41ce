namespace Showroom.Platform;

/// <summary>
/// Log lines of one engine. Every line is kept in memory for tests and goes to the log file (when
/// one is open); the terminal shows errors and announced lines, and everything when verbose. A
/// line that comes again on the following frames is written to the file and the terminal once,
/// and once more with its count when it stops (<see cref="LineRepeats"/>). Errors are counted and
/// kept apart from the other lines, so a long run cannot push an early error out of sight. Safe to
/// call from any thread.
/// </summary>
public sealed class LogOutput : IDisposable
{
    /// <summary>Error lines kept in full; beyond this only <see cref="ErrorCount"/> grows.</summary>
    public const int MaxKeptErrors = 1_000;
    /// <summary>The folder under the data folder that holds the log files.</summary>
    public const string Folder = LogFile.Folder;

    private readonly List<LogLine> lines = new();
    private readonly List<string> errors = new();
    private readonly object gate = new();
    private readonly LineRepeats repeats = new();
    private Action<LogLine>? emit;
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

    /// <summary>Writes the lines to <paramref name="stream"/> as if it were the log file at <paramref name="path"/>.</summary>
    public void OpenFile(string path, Stream stream)
    {
        lock (gate) file = new LogFile(path, stream);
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
            if (announce || !repeats.Fold(line)) Emit(line, announce);
        }
    }

    /// <summary>The frame loop's end of a frame: lines that did not come again are closed with their count.</summary>
    public void EndFrame()
    {
        // Made once: a method group here would be a new delegate every frame.
        lock (gate) repeats.EndFrame(emit ??= Emit);
    }

    /// <summary>To the file and the terminal.</summary>
    private void Emit(LogLine line) => Emit(line, announce: false);

    private void Emit(LogLine line, bool announce)
    {
        file?.Append(line);
        if (!EchoToConsole || !(Verbose || announce || line.Level == LogLevel.Error)) return;
        try
        {
            if (line.Level == LogLevel.Error) Console.Error.WriteLine(line.ToString());
            else Console.WriteLine(line.Text);
        }
        catch (IOException) { } // a terminal on a full disk or a closed pipe must not stop the game
    }

    public IReadOnlyList<LogLine> Lines { get { lock (gate) return lines.ToArray(); } }
    /// <summary>Every error line of the run (the first <see cref="MaxKeptErrors"/>), whatever was dropped from <see cref="Lines"/>.</summary>
    public IReadOnlyList<string> Errors { get { lock (gate) return errors.ToArray(); } }
    public int ErrorCount { get { lock (gate) return errorCount; } }
    public bool Contains(string text) => Lines.Any(l => l.Text == text);

    public void Clear()
    {
        lock (gate) { lines.Clear(); errors.Clear(); errorCount = 0; repeats.EndAll(_ => { }); }
    }

    public void Dispose()
    {
        lock (gate)
        {
            repeats.EndAll(Emit);
            file?.Dispose();
            file = null;
        }
    }
}
