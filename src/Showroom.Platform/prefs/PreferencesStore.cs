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
    private readonly StoredFile file;
    private readonly LogOutput log;

    public PreferencesStore(string path, LogOutput log, FileWriter writer)
    {
        file = new StoredFile(path, log, writer);
        this.log = log;
        Load();
    }

    public string FilePath => file.Path;
    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    /// <summary>Each change is a line of the log file, so a cut-off run's log tells what the file should hold.</summary>
    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        file.Changed();
        log.Write(LogLevel.Normal, $"{ChangeLine}\"{key}\" = {value}");
    }

    /// <summary>The start of the log line a change writes.</summary>
    public const string ChangeLine = "Preference ";

    public void DeleteAll()
    {
        if (values.Count == 0 && File.Exists(file.Path)) return;
        values.Clear();
        file.Changed();
    }

    /// <summary>Hands the values to the writer when they changed since the last hand-over.</summary>
    public void FlushIfDirty()
    {
        if (!file.TakeChange()) return;
        file.Write(JsonSerializer.SerializeToUtf8Bytes(values, PrefsJsonContext.Default.DictionaryStringInt32));
    }

    private void Load()
    {
        var bytes = file.Read(MaxBytes, "Preferences file", "starting empty");
        if (bytes == null) return;
        var path = file.Path;
        var read = PrefsFile.Parse(bytes, out var dropped);
        if (read == null)
        {
            var aside = file.SetAside();
            log.Write(LogLevel.Error, aside == null
                ? $"Preferences file {path} is not a JSON object and could not be moved aside; starting empty and leaving the file as it is."
                : $"Preferences file {path} is not a JSON object; kept as {aside}, starting empty.");
            return;
        }
        foreach (var (k, v) in read) values[k] = v;
        if (dropped.Count == 0) return;
        var copy = file.CopyAside();
        // With the copy kept, the file is written again without what was dropped, so the next start reads clean.
        if (copy != null) file.Changed();
        log.Write(LogLevel.Error, $"Preferences file {path}: dropped {string.Join(", ", dropped.Select(d => "\"" + d + "\""))} (not whole numbers), kept the other {values.Count} key(s); "
            + (copy == null ? "the file could not be copied aside, so it is left as it is." : $"the file is kept as {copy}."));
    }
}
