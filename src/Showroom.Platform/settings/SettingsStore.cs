using System.Text.Json;
using System.Text.Unicode;
using System.Text.Json.Nodes;

namespace Showroom.Platform;

/// <summary>
/// The settings file: texts, numbers and flags by key, for the player's choices and the stand-ins'
/// settings. Read once at start; a change is handed to the file writer by the end of its frame,
/// which replaces the file whole in the background. Keys nobody asks for are kept as they are, so
/// a file written by a newer build survives an older one. A damaged member costs only itself (a
/// copy of the file is kept aside); a file with nothing usable is set aside and the defaults are
/// used; a file that cannot be read at all is left as it is and never written over.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    /// <summary>A few dozen settings take a few kilobytes; a larger file is set aside unread.</summary>
    public const int MaxBytes = 64 << 10;
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, MaxDepth = JsonMembers.MaxDepth };
    private readonly JsonObject values = new();
    private readonly HashSet<string> reportedWrongKind = new(StringComparer.Ordinal);
    private readonly StoredFile file;
    private readonly LogOutput log;

    public SettingsStore(string path, LogOutput log, FileWriter writer)
    {
        file = new StoredFile(path, log, writer);
        this.log = log;
        Load();
    }

    public string FilePath => file.Path;

    /// <summary>Grows with every change, so a reader can keep what it derived from the settings until they change.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The stored value, or the key's default when it is absent or of another kind; a value of the
    /// right kind that means nothing here (beyond a number's range, not one of a text's choices)
    /// reads as the key says. One error line per key until it is set again; the file keeps the value.
    /// </summary>
    public T Get<T>(SettingKey<T> key) where T : notnull => GetOr(key, key.Default);

    /// <summary>
    /// Like <see cref="Get"/>, but while the file holds no usable value (none, or one of another
    /// kind) it reads <paramref name="otherwise"/>: for a key whose unset value the caller works out.
    /// </summary>
    public T GetOr<T>(SettingKey<T> key, T otherwise) where T : notnull
    {
        if (!values.TryGetPropertyValue(key.Name, out var node)) return otherwise;
        if (node is JsonValue json && json.TryGetValue<T>(out var stored) && (stored is not double d || double.IsFinite(d)))
        {
            if (key.Accepts(stored, out var value, out var named)) return value;
            Report(key, named, node, Node(value).ToJsonString());
            return value;
        }
        Report(key, key.KindName, node, Node(otherwise).ToJsonString());
        return otherwise;
    }

    private void Report<T>(SettingKey<T> key, string shouldBe, JsonNode? found, string used) where T : notnull
    {
        if (reportedWrongKind.Add(key.Name))
            log.Write(LogLevel.Error, $"Setting \"{key.Name}\" in {file.Path} should be {shouldBe}, not {found?.ToJsonString() ?? "null"}; using {used}.");
    }

    public void Set<T>(SettingKey<T> key, T value) where T : notnull
    {
        if (values.TryGetPropertyValue(key.Name, out var node) && node is JsonValue old
            && old.TryGetValue<T>(out var current) && EqualityComparer<T>.Default.Equals(current, value)) return;
        if (value is double d && !double.IsFinite(d))
            throw new ArgumentOutOfRangeException(nameof(value), $"Setting \"{key.Name}\" must be a finite number.");
        values[key.Name] = Node(value);
        reportedWrongKind.Remove(key.Name);
        file.Changed();
        Version++;
    }

    /// <summary>Whether the file holds a value of the key's kind: one a player set, apart from the default.</summary>
    public bool IsSet<T>(SettingKey<T> key) where T : notnull =>
        values.TryGetPropertyValue(key.Name, out var node) && node is JsonValue value && value.TryGetValue<T>(out _);

    /// <summary>Takes the key out of the file, so that it reads its default again.</summary>
    public void Remove<T>(SettingKey<T> key) where T : notnull
    {
        if (!values.Remove(key.Name)) return;
        reportedWrongKind.Remove(key.Name);
        file.Changed();
        Version++;
    }

    /// <summary>Hands the settings to the writer when they changed since the last hand-over.</summary>
    public void FlushIfDirty()
    {
        if (!file.TakeChange()) return;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            values.WriteTo(json, Indented);
        file.Write(buffer.ToArray());
    }

    private void Load()
    {
        var read = file.ReadMembers<JsonNode?>(MaxBytes, "Settings file", "using the defaults", Value, "damaged");
        if (read == null) return;
        foreach (var (k, v) in read) values[k] = v;
    }

    /// <summary>Any JSON value, kept as it is when nobody asks for it, so long as it can be written out again.</summary>
    private static bool Value(ReadOnlySpan<byte> raw, out JsonNode? node)
    {
        node = null;
        if (!Utf8.IsValid(raw)) return false;
        try
        {
            node = JsonNode.Parse(raw, documentOptions: DocumentOptions);
            // A lone surrogate escape reads, but cannot be written back.
            _ = node?.ToJsonString();
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            node = null;
            return false;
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
