namespace Showroom.Platform;

/// <summary>Makes the typed keys of the settings file; only these three kinds of value are kept there.</summary>
public static class SettingKey
{
    public static SettingKey<string> Text(string name, string defaultValue) => new(name, defaultValue, "a text");
    public static SettingKey<double> Number(string name, double defaultValue) => new(name, defaultValue, "a number");
    public static SettingKey<bool> Flag(string name, bool defaultValue) => new(name, defaultValue, "true or false");
}
