using System.Text.Json;

namespace Showroom.Platform;

/// <summary>
/// Integers by case-sensitive key, read from memory. A change is handed to the file writer by the
/// end of the frame it happened in, which replaces the file whole in the background. Reading is
/// forgiving: every key holding a whole number is kept, wherever the damage is, and only the others
/// are dropped, with a copy of the file kept aside and one error line naming what was dropped; a
/// file that is not a JSON object at all, or holds nothing usable, is set aside and the store starts
/// empty. When the file cannot be kept aside the store never writes over it.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";
    /// <summary>A few dozen keys take a few hundred bytes; a larger file is set aside unread.</summary>
    public const int MaxBytes = 64 << 10;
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
        var read = file.ReadMembers<int>(MaxBytes, "Preferences file", "starting empty", WholeNumber, "not whole numbers, or damaged");
        if (read == null) return;
        foreach (var (k, v) in read) values[k] = v;
    }

    /// <summary>A member's value when it is one whole number that fits 32 bits, comments around it allowed.</summary>
    private static bool WholeNumber(ReadOnlySpan<byte> value, out int number)
    {
        number = 0;
        try
        {
            var reader = new Utf8JsonReader(value, JsonMembers.ReaderOptions);
            return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out number) && !reader.Read();
        }
        catch (JsonException) { return false; }
    }
}
