namespace Showroom.Platform;

/// <summary>One key of the settings file with the value it reads as while the file does not hold it.</summary>
public sealed class SettingKey<T> where T : notnull
{
    internal SettingKey(string name, T defaultValue, string kindName)
    {
        Name = name;
        Default = defaultValue;
        KindName = kindName;
    }

    public string Name { get; }
    public T Default { get; }
    /// <summary>How the kind of value is named in the error line about a wrong one.</summary>
    internal string KindName { get; }

    public T Value => Settings.Get(this);

    public override string ToString() => Name;
}
