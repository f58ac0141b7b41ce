using System.Reflection;

namespace Showroom.Platform;

/// <summary>
/// The program's version: the project's version number and the commit it was built from, both
/// read from the informational version the build stamps ("1.0.0+&lt;commit&gt;"; no commit when
/// built outside a git checkout).
/// </summary>
public static class ProgramVersion
{
    public const string ProductName = "Showroom";
    /// <summary>Characters of the commit shown; enough to find it in the history.</summary>
    public const int ShortCommitLength = 7;

    private static readonly (string Number, string? Commit) Stamped =
        Parse(typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>The project's version, e.g. "1.0.0".</summary>
    public static string Number => Stamped.Number;
    /// <summary>The short commit the program was built from, or null.</summary>
    public static string? Commit => Stamped.Commit;
    /// <summary>"1.0.0 (commit c87195d)", or the number alone.</summary>
    public static string Text => Commit == null ? Number : $"{Number} (commit {Commit})";
    /// <summary>What --version prints and the log starts with: "Showroom 1.0.0 (commit c87195d)".</summary>
    public static string Line => ProductName + " " + Text;

    public static (string Number, string? Commit) Parse(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational)) return ("0.0.0", null);
        int plus = informational.IndexOf('+');
        if (plus < 0) return (informational, null);
        var commit = informational[(plus + 1)..];
        if (commit.Length == 0) return (informational[..plus], null);
        return (informational[..plus], commit.Length > ShortCommitLength ? commit[..ShortCommitLength] : commit);
    }
}
