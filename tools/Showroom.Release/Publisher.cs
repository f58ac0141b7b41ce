/*
 * Starts the dotnet command line as a child process, waits for it, and renames the built program
 * to its release name. A failed start or a nonzero exit code becomes a ReleaseException, which
 * Program reports.
 */
using System.Diagnostics;

namespace Showroom.Release;

/// <summary>Runs `dotnet publish` of the game for one target into a fresh folder.</summary>
internal static class Publisher
{
    public static void Publish(string repository, ReleaseTarget target, string folder, string? windowsIcon)
    {
        // Leftovers from an earlier build would otherwise be packed, and the final move would fail
        // on the program file already there.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = repository, UseShellExecute = false };
        // ArgumentList quotes each item itself, so paths with spaces stay whole.
        foreach (var arg in (string[])["publish", Path.Combine("src", "Showroom.Desktop", "Showroom.Desktop.csproj"),
            "-c", "Release", "-r", target.RuntimeId, "--self-contained", "-o", folder, "-p:ShowroomRelease=true", "-nologo"])
            info.ArgumentList.Add(arg);
        if (windowsIcon != null) info.ArgumentList.Add("-p:ShowroomIcon=" + windowsIcon);
        using var process = Process.Start(info) ?? throw new ReleaseException("dotnet could not be started");
        process.WaitForExit();
        if (process.ExitCode != 0) throw new ReleaseException($"dotnet publish for {target.RuntimeId} failed with exit code {process.ExitCode}");
        var built = Path.Combine(folder, target.BuiltProgramFile);
        File.Move(built, Path.Combine(folder, target.ProgramFile));
    }
}
