namespace Showroom.Platform;

/// <summary>
/// The per-app data folder: `--data-dir DIR`, else `SHOWROOM_DATA_DIR`, else
/// `$XDG_DATA_HOME/Showroom`, else `~/.local/share/Showroom` (the platform's own folder elsewhere).
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "SHOWROOM_DATA_DIR";
    public const string AppFolder = "Showroom";

    /// <param name="startFolder">The folder a relative folder is found from: where the program was started, which may no longer be the working folder.</param>
    public static string Resolve(string? commandLineDir, string startFolder)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir, startFolder);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env, startFolder);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
            return Path.Combine(Folder(Environment.SpecialFolder.UserProfile), ".local", "share", AppFolder);
        }
        return Path.Combine(Folder(Environment.SpecialFolder.LocalApplicationData), AppFolder);
    }

    // Asked unverified: a folder that does not exist yet reads as "" otherwise, and the data would land under the working folder.
    private static string Folder(Environment.SpecialFolder folder) => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>
    /// Creates the folder when it is missing; false with a reason when it is a file, lies under a
    /// file, cannot be made, or takes no new file (a read-only folder, a system folder such as /proc/self).
    /// </summary>
    public static bool TryPrepare(string path, out string? error)
    {
        error = null;
        try
        {
            if (File.Exists(path)) error = $"the data folder {path} is a file";
            else Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the data folder {path} cannot be created: {ex.Message}";
        }
        if (error == null && !CanCreateFileIn(path)) error = $"the data folder {path} cannot be written: no file can be created in it";
        return error == null;
    }

    /// <summary>
    /// Tries it: folder modes say nothing for root, and a system folder can look writable and is not.
    /// Nothing is written, so a full disk still starts the game (it then says its progress cannot be saved).
    /// </summary>
    private static bool CanCreateFileIn(string path)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(path, ".write-check-" + Guid.NewGuid().ToString("N")),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The running engine's data folder.</summary>
    public static string Current => Engine.Current.DataPath;
}
