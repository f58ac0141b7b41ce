using System.ComponentModel;
using System.Diagnostics;

namespace Showroom.Platform.Tests;

/// <summary>
/// Makes creating files in a folder fail, and undoes it. Root ignores folder modes, so as root the
/// folder is made immutable; where that is not to be had, folders take the temporary files' names.
/// </summary>
public sealed class FolderWrites
{
    private const UnixFileMode ReadAndList = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    /// <summary>What <see cref="Block"/> says when the folder itself still takes new files.</summary>
    public const string NotBlocked = "temporary file names taken by folders";

    private readonly string root;
    private readonly string[] temporaryPaths;
    private bool immutable;

    /// <param name="writtenFiles">The files whose temporary names are taken when nothing else blocks writes.</param>
    public FolderWrites(string root, params string[] writtenFiles)
    {
        this.root = root;
        temporaryPaths = [.. writtenFiles.Select(FileWriter.TemporaryPath)];
    }

    /// <returns>How the writes were blocked, for failure messages.</returns>
    public string Block()
    {
        SetMode(ReadAndList);
        if (!CanCreateFile()) return "folder mode 0555";
        immutable = Chattr("+i");
        if (immutable && !CanCreateFile()) return "immutable folder";
        Allow();
        foreach (var t in temporaryPaths) Directory.CreateDirectory(t);
        return NotBlocked;
    }

    public void Allow()
    {
        if (immutable) immutable = !Chattr("-i");
        SetMode(ReadAndList | UnixFileMode.UserWrite);
        foreach (var t in temporaryPaths) if (Directory.Exists(t)) Directory.Delete(t);
    }

    private void SetMode(UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(root, mode);
    }

    private bool CanCreateFile()
    {
        var probe = Path.Combine(root, "probe");
        try
        {
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    private bool Chattr(string change)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [change, root]) { RedirectStandardError = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception) { return false; }
    }
}
