using System.Globalization;
using System.Resources;

namespace Showroom.Platform;

/// <summary>
/// The texts of one text class in the player's language, from the .resx files beside the class
/// (English in the neutral one, each other language in its own satellite, falling back to English
/// for a missing key). Placeholders are {0}, {1}, ... filled with invariant formatting.
/// </summary>
public sealed class TextTable(Type texts)
{
    private readonly ResourceManager resources = new(texts);

    public Type Texts { get; } = texts;

    public string this[string key] => resources.GetString(key, TextLanguage.Culture) ?? key;

    public string Format(string key, object? arg0) => string.Format(CultureInfo.InvariantCulture, this[key], arg0);
    public string Format(string key, object? arg0, object? arg1) => string.Format(CultureInfo.InvariantCulture, this[key], arg0, arg1);
    public string Format(string key, object? arg0, object? arg1, object? arg2) => string.Format(CultureInfo.InvariantCulture, this[key], arg0, arg1, arg2);
    public string Format(string key, params object?[] args) => string.Format(CultureInfo.InvariantCulture, this[key], args);

    /// <summary>Every key and text of <paramref name="culture"/>'s own table (no fallback), for the tables' tests.</summary>
    public IReadOnlyDictionary<string, string> Own(CultureInfo culture)
    {
        var set = resources.GetResourceSet(culture, createIfNotExists: true, tryParents: false);
        var all = new Dictionary<string, string>();
        if (set == null) return all;
        foreach (System.Collections.DictionaryEntry entry in set)
            if (entry.Value is string text) all[(string)entry.Key] = text;
        return all;
    }
}
