namespace Showroom.Game;

/// <summary>The languages the game's texts come in: the code stored in the settings and the name each goes by in itself.</summary>
public static class Languages
{
    public const string English = "en";

    public static readonly (string code, string name)[] All =
    [
        (English, "English"),
        ("de", "Deutsch"),
        ("fr", "Français"),
        ("es", "Español"),
        ("pt-BR", "Português (Brasil)"),
        ("pl", "Polski"),
        ("ru", "Русский"),
    ];

    public static IEnumerable<string> Codes => All.Select(l => l.code);
    public static IEnumerable<string> Names => All.Select(l => l.name);

    /// <summary>Row of <paramref name="code"/> (any letter case), or -1.</summary>
    public static int IndexOf(string? code) => Array.FindIndex(All, l => string.Equals(l.code, code, StringComparison.OrdinalIgnoreCase));
}
