namespace Showroom.Release;

/// <summary>One system a release is built for: its runtime identifier, the program's file name there and how its folder is packed.</summary>
internal sealed record ReleaseTarget(string RuntimeId)
{
    public static readonly IReadOnlyList<ReleaseTarget> All = [new("linux-x64"), new("win-x64"), new("osx-x64"), new("osx-arm64")];

    public bool IsWindows => RuntimeId.StartsWith("win-", StringComparison.Ordinal);
    public bool IsLinux => RuntimeId.StartsWith("linux-", StringComparison.Ordinal);

    /// <summary>The program's file in the folder, renamed from the project's name to the game's.</summary>
    public string ProgramFile => IsWindows ? "Showroom.exe" : "Showroom";
    public string BuiltProgramFile => IsWindows ? "Showroom.Desktop.exe" : "Showroom.Desktop";

    /// <summary>The files of the folder that are run: the program, the runtime's dump helper and the Linux menu installer.</summary>
    public IReadOnlySet<string> Executables => new HashSet<string> { ProgramFile, "createdump", DesktopEntry.InstallScriptName };

    public string FolderName(string version) => $"Showroom-{version}-{RuntimeId}";
    /// <summary>Windows unpacks zip files by itself; the others keep the program's execute bit in a tar file.</summary>
    public string ArchiveName(string version) => FolderName(version) + (IsWindows ? ".zip" : ".tar.gz");
}
