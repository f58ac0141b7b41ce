namespace Showroom.Platform;

/// <summary>
/// Keeps a file the game could not use beside its old name, under a dated name, so it is never
/// written over: moved out of the way when the game starts afresh, or copied when it went on with part of it.
/// </summary>
public static class DamagedFile
{
    /// <summary>Put between the file name and the time in the name of a file kept aside.</summary>
    public const string Suffix = ".damaged-";

    /// <summary>Moves the file (or folder, or anything else at <paramref name="path"/>) aside.</summary>
    /// <returns>The name it now has.</returns>
    public static string SetAside(string path, string suffix = Suffix)
    {
        var aside = FreeName(path, suffix);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    /// <summary>Copies the file aside and leaves it where it is.</summary>
    /// <returns>The name of the copy.</returns>
    public static string CopyAside(string path, string suffix = Suffix)
    {
        var aside = FreeName(path, suffix);
        File.Copy(path, aside);
        return aside;
    }

    private static string FreeName(string path, string suffix)
    {
        var aside = $"{path}{suffix}{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        if (File.Exists(aside) || Directory.Exists(aside)) aside += "-" + Guid.NewGuid().ToString("N")[..8];
        return aside;
    }
}
