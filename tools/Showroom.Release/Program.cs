/*
 * Turns the command line into a list of targets, then publishes and packs them one after another.
 * Each target's folder is built by Publisher, given menu files by DesktopEntry when it is for
 * Linux, and packed last by Archiver. The first ReleaseException stops the run with exit code 1,
 * leaving archives already finished in place. Other exceptions are not caught here.
 */
using Showroom.Desktop;
using Showroom.Platform;

namespace Showroom.Release;

/// <summary>
/// Builds the self-contained release folders and their archives under artifacts/release:
/// `dotnet run --project tools/Showroom.Release [-- --rid linux-x64 --rid win-x64 ...]`
/// (all four systems unless named).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            var targets = Targets(args);
            var repository = RepositoryRoot();
            var output = Path.Combine(repository, "artifacts", "release");
            Directory.CreateDirectory(output);
            var version = ProgramVersion.Number;
            var icon = Path.Combine(output, "showroom.ico");
            // Painted before the loop because the Windows publish takes its path as a build
            // property.
            File.WriteAllBytes(icon, IconFile.Paint());
            foreach (var target in targets)
            {
                var folder = Path.Combine(output, target.FolderName(version));
                Console.WriteLine($"release: building {target.RuntimeId} into {folder}");
                Publisher.Publish(repository, target, folder, target.IsWindows ? icon : null);
                // Must come after Publish, which deletes and recreates the folder, and before
                // packing, so that the archive contains the menu files.
                if (target.IsLinux) DesktopEntry.Write(folder, target.ProgramFile);
                var archive = Path.Combine(output, target.ArchiveName(version));
                if (target.IsWindows) Archiver.Zip(folder, archive);
                else Archiver.TarGz(folder, archive, target.Executables);
                Console.WriteLine($"release: {archive} ({new FileInfo(archive).Length / (1024.0 * 1024.0):0.0} MiB)");
            }
            return 0;
        }
        catch (ReleaseException ex)
        {
            Console.Error.WriteLine("release: " + ex.Message);
            return 1;
        }
    }

    private static IReadOnlyList<ReleaseTarget> Targets(string[] args)
    {
        var chosen = new List<ReleaseTarget>();
        for (int i = 0; i < args.Length; i++)
        {
            // A trailing "--rid" with no value fails here too, which makes the read of the next
            // argument below safe from running past the end.
            if (args[i] != "--rid" || i + 1 >= args.Length)
                throw new ReleaseException($"usage: [--rid {string.Join('|', ReleaseTarget.All.Select(t => t.RuntimeId))}] ..., not \"{args[i]}\"");
            var id = args[++i];
            // Identifiers must match exactly, and one given twice is built twice.
            chosen.Add(ReleaseTarget.All.FirstOrDefault(t => t.RuntimeId == id) ?? throw new ReleaseException($"no release for \"{id}\""));
        }
        return chosen.Count > 0 ? chosen : ReleaseTarget.All;
    }

    /// <summary>The checkout the tool was built from: the first folder above it holding the solution.</summary>
    private static string RepositoryRoot()
    {
        // Climbs from the tool's own output folder, so the current directory does not matter;
        // Parent is null at the root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Showroom.sln"))) return dir.FullName;
        throw new ReleaseException("the repository (Showroom.sln) was not found above " + AppContext.BaseDirectory);
    }
}
