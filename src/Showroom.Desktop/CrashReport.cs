using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// What an exception that reaches the top of the program leaves behind: logs/crash-&lt;time&gt;.txt in
/// the data folder with the version, the operating system, the exception and the last log lines,
/// and a note that the next start reads to say where the report is. The report holds nothing about
/// the player beyond the log: no user or machine name, no command line, and the home folder in the
/// exception written as "~".
/// </summary>
internal static class CrashReport
{
    public const string FilePrefix = "crash-";
    /// <summary>Holds the name of the report no start has pointed to yet.</summary>
    public const string UnseenFileName = "crash-unseen";
    public const int KeptLogLines = 200;
    /// <summary>The exit code of a run that stopped on an exception (EX_SOFTWARE).</summary>
    public const int ExitCode = 70;

    private static int written;

    /// <summary>Writes the report for <paramref name="exception"/> (once per run) and says where, in the log and on the terminal.</summary>
    public static int Report(Exception exception, Engine? engine)
    {
        if (Interlocked.Exchange(ref written, 1) != 0) return ExitCode;
        var now = DateTime.UtcNow;
        string? path = null, failure = null;
        if (engine != null)
        {
            try { path = Write(engine.DataPath, now, Compose(exception, engine.Log.Lines, now)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { failure = ex.Message; }
        }
        var line = $"Stopped on an unexpected error ({exception.GetType().Name}: {exception.Message})"
            + (path != null ? "; the report is " + path : failure != null ? "; the crash report could not be written: " + failure : "");
        if (engine != null) engine.Log.Write(LogLevel.Error, line);
        if (path == null) Console.Error.WriteLine("showroom: " + line + Environment.NewLine + exception);
        return ExitCode;
    }

    public static string Compose(Exception exception, IReadOnlyList<LogLine> log, DateTime utc)
    {
        var text = new StringBuilder()
            .AppendLine(ProgramVersion.Line)
            .AppendLine("Time: " + utc.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture))
            .AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}")
            .AppendLine()
            .AppendLine(WithoutHome(exception.ToString()))
            .AppendLine()
            .AppendLine($"Last {Math.Min(KeptLogLines, log.Count)} log lines:");
        for (int i = Math.Max(0, log.Count - KeptLogLines); i < log.Count; i++) text.AppendLine(log[i].ToString());
        return text.ToString();
    }

    /// <summary>The report's file, written directly rather than through the engine's writer, which may be what failed.</summary>
    private static string Write(string dataPath, DateTime utc, string report)
    {
        var folder = Path.Combine(dataPath, LogOutput.Folder);
        Directory.CreateDirectory(folder);
        var stamp = utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{FilePrefix}{stamp}.txt");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{FilePrefix}{stamp}-{n}.txt");
        File.WriteAllText(path, report);
        File.WriteAllText(Path.Combine(folder, UnseenFileName), Path.GetFileName(path));
        return path;
    }

    /// <summary>The report the last run left that no start has pointed to yet, or null; asking forgets it.</summary>
    public static string? TakeUnseen(string dataPath)
    {
        var folder = Path.Combine(dataPath, LogOutput.Folder);
        var note = Path.Combine(folder, UnseenFileName);
        try
        {
            if (!File.Exists(note)) return null;
            var name = Path.GetFileName(File.ReadAllText(note).Trim());
            File.Delete(note);
            var report = Path.Combine(folder, name);
            return name.StartsWith(FilePrefix, StringComparison.Ordinal) && File.Exists(report) ? report : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    private static string WithoutHome(string text)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 ? text.Replace(home, "~", StringComparison.Ordinal) : text;
    }
}
