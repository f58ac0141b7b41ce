using Showroom.Platform;
using Showroom.Platform.Storage;

namespace Showroom.Game;

/// <summary>
/// Writes the save graph to "Vantrel.Data" in the data folder and reads it back. A write goes to a
/// temporary file that is flushed to disk and then renamed over the old one, so a failed or cut-off
/// write leaves the previous file whole. A file that cannot be read is moved aside, never overwritten.
/// </summary>
public static class SaveLoadData
{
    public const string fileName = "Vantrel.Data";

    /// <summary>Appended to the save path for the file a save is written to before it replaces the old one.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Put between the save path and a time stamp for a file that could not be read.</summary>
    public const string UnreadableSuffix = ".unreadable-";

    /// <summary>The library name written into the file: the display name of the assembly holding the record classes.</summary>
    public static readonly string LibraryName = typeof(GameData).Assembly.FullName!;

    public static string SavePath => Path.Combine(DataDirectory.Current, fileName);

    /// <summary>True when the file was replaced; false (with an error line) when the write failed and the old file stands.</summary>
    public static bool SaveData(GameData data)
    {
        var path = SavePath;
        var temporary = path + TemporarySuffix;
        try
        {
            // One write of the whole graph, so no stream buffer is needed.
            using (var fs = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                NrbfWriter.Write(fs, data, LibraryName);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(temporary)) File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            Log.Error($"Saving {path} failed, the previous file is kept: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// The graph in the file; null when there is no file ("No File Found"), or when the file cannot be
    /// read or holds another root, in which case it is moved aside with an error line.
    /// </summary>
    public static GameData? LoadData()
    {
        var path = SavePath;
        if (!File.Exists(path))
        {
            Log.Error("No File Found");
            return null;
        }
        string fault;
        try
        {
            GameData? data;
            using (var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
                data = NrbfReader.Read<GameData>(InMemory(fs));
            if (data != null) return data;
            fault = "its root is not a GameData";
        }
        catch (NrbfFormatException ex) { fault = ex.Message; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { fault = ex.Message; }
        SetAside(path, fault);
        return null;
    }

    public static bool FileCheck() => File.Exists(SavePath);

    /// <summary>
    /// The decoder makes many small reads, which cost far less from memory than from the file; a file
    /// too large for any real showroom is left to stream rather than be read into memory whole.
    /// </summary>
    private static Stream InMemory(FileStream file)
    {
        if (file.Length > InMemoryLimit) return file;
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return new MemoryStream(bytes, writable: false);
    }

    private const long InMemoryLimit = 16 << 20;

    private static void SetAside(string path, string why)
    {
        var aside = $"{path}{UnreadableSuffix}{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        if (File.Exists(aside)) aside += "-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            File.Move(path, aside);
            Log.Error($"Save file {path} could not be read ({why}); kept as {aside}, starting afresh.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} could not be read ({why}) nor moved aside ({ex.Message}).");
        }
    }
}
