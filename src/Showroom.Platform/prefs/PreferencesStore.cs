using System.Text.Json;

namespace Showroom.Platform;

/// <summary>
/// Integers by case-sensitive key, read from memory. A change is written back by the end of the
/// frame it happened in: a temporary file in the same folder, flushed, then renamed over the old
/// one, so a crash never leaves half a file. A damaged file is set aside and the store starts empty.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly LogOutput log;
    private bool dirty;

    public PreferencesStore(string path, LogOutput log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public string FilePath => path;
    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0 && File.Exists(path)) return;
        values.Clear();
        dirty = true;
    }

    public void FlushIfDirty()
    {
        if (!dirty) return;
        dirty = false;
        var tmp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(fs, values, PrefsJsonContext.Default.DictionaryStringInt32);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            log.Write(LogLevel.Error, $"Preferences could not be written to {path}: {ex.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllBytes(path), PrefsJsonContext.Default.DictionaryStringInt32)
                       ?? throw new JsonException("the file holds null");
            foreach (var (k, v) in read) values[k] = v;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            values.Clear();
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try { File.Move(path, aside, overwrite: false); }
            catch (IOException) { aside = path + ".damaged-" + Guid.NewGuid().ToString("N"); File.Move(path, aside); }
            log.Write(LogLevel.Error, $"Preferences file {path} was damaged ({ex.Message}); kept as {aside}, starting empty.");
        }
    }
}
