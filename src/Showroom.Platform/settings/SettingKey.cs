namespace Showroom.Platform;

/// <summary>Makes the typed keys of the settings file; only these three kinds of value are kept there.</summary>
public static class SettingKey
{
    public static SettingKey<string> Text(string name, string defaultValue) => new(name, defaultValue, "a text");
    public static SettingKey<double> Number(string name, double defaultValue) => new(name, defaultValue, "a number");
    public static SettingKey<bool> Flag(string name, bool defaultValue) => new(name, defaultValue, "true or false");

    /// <summary>A number that means something only from <paramref name="min"/> to <paramref name="max"/>: one beyond reads the nearer end.</summary>
    public static SettingKey<double> Number(string name, double defaultValue, double min, double max) =>
        new(name, defaultValue, "a number", (v => v >= min && v <= max, v => Math.Clamp(v, min, max),
            double.IsPositiveInfinity(max) ? $"at least {min}" : $"from {min} to {max}"));

    /// <summary>A text that is one of <paramref name="choices"/> (named so in the error line about another, else listed); another reads the default.</summary>
    public static SettingKey<string> Choice(string name, string defaultValue, IReadOnlyList<string> choices, string? named = null) =>
        new(name, defaultValue, "a text", (choices.Contains, _ => defaultValue, named ?? "one of " + string.Join(", ", choices.Select(c => $"\"{c}\""))));
}
