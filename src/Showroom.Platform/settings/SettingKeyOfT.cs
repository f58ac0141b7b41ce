namespace Showroom.Platform;

/// <summary>One key of the settings file with the value it reads as while the file does not hold it.</summary>
public sealed class SettingKey<T> where T : notnull
{
    private readonly (Func<T, bool> valid, Func<T, T> fallback, string named)? values;

    internal SettingKey(string name, T defaultValue, string kindName, (Func<T, bool> valid, Func<T, T> fallback, string named)? values = null)
    {
        Name = name;
        Default = defaultValue;
        KindName = kindName;
        this.values = values;
    }

    public string Name { get; }
    public T Default { get; }
    /// <summary>How the kind of value is named in the error line about a wrong one.</summary>
    internal string KindName { get; }

    public T Value => Settings.Get(this);

    /// <summary>Whether a value of the right kind means something here; if not, what it reads as and how the values that do are named.</summary>
    internal bool Accepts(T value, out T fallback, out string named)
    {
        fallback = value;
        named = KindName;
        if (values is not { } v || v.valid(value)) return true;
        (fallback, named) = (v.fallback(value), v.named);
        return false;
    }

    public override string ToString() => Name;
}
