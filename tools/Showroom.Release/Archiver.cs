/*
 * Writes a folder to one archive file, as zip or as gzipped tar. The zip path leaves everything to
 * the library, while the tar path writes each entry itself so that it can set Unix modes
 * explicitly. Both replace an existing archive.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Showroom.Release;

/// <summary>Packs a release folder, the folder itself at the top of the archive.</summary>
internal static class Archiver
{
    private const UnixFileMode Executable = (UnixFileMode)0b111_101_101, Plain = (UnixFileMode)0b110_100_100;

    public static void Zip(string folder, string archive)
    {
        // CreateFromDirectory throws when the archive already exists, so a repeated build needs
        // this.
        File.Delete(archive);
        ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
    }

    /// <summary>A .tar.gz in which the files named in <paramref name="executables"/> (and every folder) can be run, whatever system packs it.</summary>
    public static void TarGz(string folder, string archive, IReadOnlySet<string> executables)
    {
        File.Delete(archive);
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        // Disposal runs in reverse order: the tar ends first, then gzip flushes, then the file
        // closes.
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var top = Path.GetFileName(folder);
        tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, top + "/") { Mode = Executable });
        // Ordinal order puts a folder before its contents and keeps the entry order the same
        // between runs.
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = top + "/" + Path.GetRelativePath(folder, path).Replace('\\', '/');
            if (Directory.Exists(path))
            {
                tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, name + "/") { Mode = Executable });
                continue;
            }
            using var data = File.OpenRead(path);
            // Matched by path relative to the folder, so a bare name such as "createdump" marks
            // only a file at the top level.
            var mode = executables.Contains(Path.GetRelativePath(folder, path)) ? Executable : Plain;
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, name) { Mode = mode, DataStream = data, ModificationTime = File.GetLastWriteTimeUtc(path) });
        }
    }
}
