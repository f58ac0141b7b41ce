namespace Showroom.Platform;

/// <summary>logs/showroom.log in the data folder, one line per log line, written through at once so a crash loses nothing; the previous run's file is kept as showroom.1.log.</summary>
internal sealed class LogFile : IDisposable
{
    public const string Folder = "logs";
    public const string FileName = "showroom.log";
    public const string PreviousFileName = "showroom.1.log";

    private readonly StreamWriter writer;

    /// <param name="stream">Where the lines go; tests hand in one that fails like a full disk.</param>
    internal LogFile(string path, Stream stream)
    {
        Path = path;
        writer = new StreamWriter(stream);
    }

    public string Path { get; }

    /// <summary>The open file, or null with <paramref name="failure"/> saying why (the log then stays in memory and on the terminal).</summary>
    public static LogFile? Open(string dataPath, out string? failure)
    {
        var folder = System.IO.Path.Combine(dataPath, Folder);
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            failure = null;
            return new LogFile(path, stream);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failure = $"The log file {path} could not be opened: {ex.Message}";
            return null;
        }
    }

    /// <summary>Writes the line after the time of day and flushes it, in pieces: a line logged every frame makes no string.</summary>
    public void Append(LogLine line)
    {
        try
        {
            Span<char> time = stackalloc char[32];
            if (DateTime.Now.TryFormat(time, out int length, "HH:mm:ss.fff")) writer.Write(time[..length]);
            writer.Write(' ');
            if (line.Level == LogLevel.Error) writer.Write(LogLine.ErrorPrefix);
            writer.WriteLine(line.Text);
            writer.Flush();
        }
        catch (IOException) { } // a full disk must not stop the game; the line stays in memory
    }

    /// <summary>Closes the file; bytes a full disk still holds back are given up, never thrown at quit.</summary>
    public void Dispose()
    {
        try { writer.Dispose(); }
        catch (IOException) { }
    }
}
