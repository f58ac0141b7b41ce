using System.ComponentModel;
using System.Diagnostics;
using Showroom.Platform;

namespace Showroom.Game.Tests.State;

/// <summary>A scratch data folder that outlives single launches, so a test can start the game on it again.</summary>
internal sealed class SaveFolder : IDisposable
{
    private const UnixFileMode ReadAndList = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private bool immutable;

    public SaveFolder()
    {
        Directory.CreateDirectory(Root);
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "showroom-save-" + Guid.NewGuid().ToString("N"));

    public string SavePath => Path.Combine(Root, SaveLoadData.fileName);

    /// <summary>An engine on this folder with the data manager created in its scene, as at game start.</summary>
    public EngineFixture Launch(out DataManager manager)
    {
        var game = new EngineFixture(dataPath: Root);
        manager = AddDataManager();
        return game;
    }

    public static DataManager AddDataManager() => new GameObject("DataManager").AddComponent<DataManager>();

    /// <summary>Files other than the save file and the preferences: what was set aside or left behind.</summary>
    public string[] OtherFiles() =>
        [.. Directory.EnumerateFileSystemEntries(Root).Select(Path.GetFileName).Where(n => n != SaveLoadData.fileName && n != PreferencesStore.FileName).Order()!];

    /// <summary>
    /// Makes creating files here fail. Root ignores folder modes, so as root the folder is made
    /// immutable; where that is not to be had, a folder takes the temporary file's name.
    /// </summary>
    /// <returns>How the writes were blocked, for the failure message.</returns>
    public string BlockWrites()
    {
        SetMode(ReadAndList);
        if (!CanCreateFile()) return "folder mode 0555";
        immutable = Chattr("+i");
        if (immutable && !CanCreateFile()) return "immutable folder";
        AllowWrites();
        Directory.CreateDirectory(SavePath + SaveLoadData.TemporarySuffix);
        return "temporary file name taken by a folder";
    }

    public void AllowWrites()
    {
        if (immutable) immutable = !Chattr("-i");
        SetMode(ReadAndList | UnixFileMode.UserWrite);
        if (Directory.Exists(SavePath + SaveLoadData.TemporarySuffix)) Directory.Delete(SavePath + SaveLoadData.TemporarySuffix);
    }

    public void Dispose()
    {
        AllowWrites();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }

    private void SetMode(UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Root, mode);
    }

    private bool CanCreateFile()
    {
        var probe = Path.Combine(Root, "probe");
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
            using var process = Process.Start(new ProcessStartInfo("chattr", [change, Root]) { RedirectStandardError = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception) { return false; }
    }
}
