using System.Text.Json;
using System.Text.Json.Nodes;

namespace Showroom.Platform;

/// <summary>
/// The settings file: texts, numbers and flags by key, for the player's choices and the stand-ins'
/// settings. Read once at start; a change is written back by the end of its frame through a
/// temporary file renamed over the old one. Keys nobody asks for are kept as they are, so a file
/// written by a newer build survives an older one. A damaged file is set aside and defaults are used.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly JsonObject values = new();
    private readonly HashSet<string> reportedWrongKind = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly LogOutput log;
    private bool dirty;

    public SettingsStore(string path, LogOutput log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public string FilePath => path;

    /// <summary>The stored value, or the key's default when it is absent or of another kind (one error line per key).</summary>
    public T Get<T>(SettingKey<T> key) where T : notnull
    {
        if (!values.TryGetPropertyValue(key.Name, out var node) || node == null) return key.Default;
        if (node is JsonValue value && value.TryGetValue<T>(out var stored)) return stored;
        if (reportedWrongKind.Add(key.Name))
            log.Write(LogLevel.Error, $"Setting \"{key.Name}\" in {path} should be {key.KindName}, not {node.ToJsonString()}; using {Node(key.Default).ToJsonString()}.");
        return key.Default;
    }

    public void Set<T>(SettingKey<T> key, T value) where T : notnull
    {
        if (values.TryGetPropertyValue(key.Name, out var node) && node is JsonValue old
            && old.TryGetValue<T>(out var current) && EqualityComparer<T>.Default.Equals(current, value)) return;
        if (value is double d && !double.IsFinite(d))
            throw new ArgumentOutOfRangeException(nameof(value), $"Setting \"{key.Name}\" must be a finite number.");
        values[key.Name] = Node(value);
        reportedWrongKind.Remove(key.Name);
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
                using (var writer = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                    values.WriteTo(writer, Indented);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            log.Write(LogLevel.Error, $"Settings could not be written to {path}: {ex.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject
                       ?? throw new JsonException("the file does not hold an object of settings");
            foreach (var (k, v) in root.ToArray())
            {
                root.Remove(k);
                values[k] = v;
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            values.Clear();
            var aside = DamagedFile.SetAside(path);
            log.Write(LogLevel.Error, $"Settings file {path} was damaged ({ex.Message}); kept as {aside}, using the defaults.");
        }
    }

    private static JsonValue Node<T>(T value) => value switch
    {
        string s => JsonValue.Create(s),
        double d => JsonValue.Create(d),
        bool b => JsonValue.Create(b),
        _ => throw new ArgumentException($"Settings hold texts, numbers and flags, not {typeof(T).Name}."),
    };
}
