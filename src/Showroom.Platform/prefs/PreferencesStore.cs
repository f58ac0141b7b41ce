using System.Text.Json;

namespace Showroom.Platform;

/// <summary>
/// Integers by case-sensitive key, read from memory. A change is handed to the file writer by the
/// end of the frame it happened in, which replaces the file whole in the background. Reading is
/// forgiving: every key holding a whole number is kept and only the others are dropped, with a
/// copy of the file kept aside and one error line naming what was dropped; a file that is not a
/// JSON object at all is set aside and the store starts empty. When the file cannot be kept
/// aside the store never writes over it.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";
    /// <summary>A few dozen keys take a few hundred bytes; a larger file is not read at all.</summary>
    public const int MaxBytes = 1 << 20;
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly LogOutput log;
    private readonly FileWriter writer;
    private bool dirty;
    private bool keepFile;

    public PreferencesStore(string path, LogOutput log, FileWriter writer)
    {
        this.path = path;
        this.log = log;
        this.writer = writer;
        FileWriter.RemoveLeftover(path);
        Load();
    }

    public string FilePath => path;
    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    /// <summary>Each change is a line of the log file, so a cut-off run's log tells what the file should hold.</summary>
    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
        log.Write(LogLevel.Normal, $"{ChangeLine}\"{key}\" = {value}");
    }

    /// <summary>The start of the log line a change writes.</summary>
    public const string ChangeLine = "Preference ";

    public void DeleteAll()
    {
        if (values.Count == 0 && File.Exists(path)) return;
        values.Clear();
        dirty = true;
    }

    /// <summary>Hands the values to the writer when they changed since the last hand-over.</summary>
    public void FlushIfDirty()
    {
        if (!dirty || keepFile) return;
        dirty = false;
        writer.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, PrefsJsonContext.Default.DictionaryStringInt32));
    }

    private void Load()
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        var bytes = BoundedFile.TryRead(path, MaxBytes, out var fault);
        if (bytes == null)
        {
            keepFile = true;
            log.Write(LogLevel.Error, $"Preferences file {path} could not be read ({fault}); starting empty and leaving the file as it is.");
            return;
        }

        var read = PrefsFile.Parse(bytes, out var dropped);
        if (read == null)
        {
            var aside = KeepAside(move: true);
            log.Write(LogLevel.Error, aside == null
                ? $"Preferences file {path} is not a JSON object and could not be moved aside; starting empty and leaving the file as it is."
                : $"Preferences file {path} is not a JSON object; kept as {aside}, starting empty.");
            return;
        }
        foreach (var (k, v) in read) values[k] = v;
        if (dropped.Count == 0) return;
        var copy = KeepAside(move: false);
        // With the copy kept, the file is written again without what was dropped, so the next start reads clean.
        dirty = copy != null;
        log.Write(LogLevel.Error, $"Preferences file {path}: dropped {string.Join(", ", dropped.Select(d => "\"" + d + "\""))} (not whole numbers), kept the other {values.Count} key(s); "
            + (copy == null ? "the file could not be copied aside, so it is left as it is." : $"the file is kept as {copy}."));
    }

    /// <returns>Where the file went, or null when it could not be kept aside (then it is never written over).</returns>
    private string? KeepAside(bool move)
    {
        try
        {
            return move ? DamagedFile.SetAside(path) : DamagedFile.CopyAside(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            keepFile = true;
            return null;
        }
    }
}
