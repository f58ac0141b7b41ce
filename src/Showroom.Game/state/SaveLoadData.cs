using System.Security.Cryptography;
using Showroom.Platform;
using Showroom.Platform.Storage;

namespace Showroom.Game;

/// <summary>
/// Writes the save graph to "Vantrel.Data" in the data folder and reads it back. A save hands the
/// encoded bytes to the engine's file writer, which replaces the file whole in the background, so
/// a failed or cut-off write leaves the previous file whole. A file that cannot be read is moved
/// aside, never overwritten; one with members the game does not know, or with classes of its names
/// from another namespace or library, is read, and a copy of it is kept before a save can overwrite it.
/// </summary>
public static class SaveLoadData
{
    public const string fileName = "Vantrel.Data";

    /// <summary>Appended to the save path for the file a save is written to before it replaces the old one.</summary>
    public const string TemporarySuffix = FileWriter.TemporarySuffix;

    /// <summary>Put between the save path and a time stamp for a file that could not be read.</summary>
    public const string UnreadableSuffix = ".unreadable-";

    /// <summary>Put between the save path and a hash of its bytes for the copy of a file with members the game does not know.</summary>
    public const string UnknownMembersSuffix = ".unknown-members-";

    /// <summary>
    /// Put between the save path and a hash of its bytes for the copy of a file whose classes carry this
    /// game's names but another namespace or library: it may be another program's file, read as ours.
    /// </summary>
    public const string OtherClassesSuffix = ".other-classes-";

    /// <summary>Put between the save path and a hash of its bytes for the copy of a file with bytes after the end of its graph.</summary>
    public const string TrailingBytesSuffix = ".trailing-bytes-";

    /// <summary>No showroom comes near this (a thousand ramps take 30 KB); a larger file is not decoded at all.</summary>
    public const int MaxFileBytes = 8 << 20;

    /// <summary>The library name written into the file: the display name of the assembly holding the record classes.</summary>
    public static readonly string LibraryName = typeof(GameData).Assembly.FullName!;

    public static string SavePath => Path.Combine(DataDirectory.Current, fileName);

    /// <summary>Hands the graph's bytes to the file writer; the file holds them once the writer has landed them.</summary>
    public static void SaveData(GameData data)
    {
        var stream = new MemoryStream();
        NrbfWriter.Write(stream, data, LibraryName);
        Engine.Current.Files.Write(SavePath, stream.ToArray());
    }

    /// <summary>
    /// The graph in the file; null when there is no file ("No File Found"), or when the file cannot be
    /// read or holds another root, in which case it is moved aside with an error line.
    /// </summary>
    public static GameData? LoadData()
    {
        var path = SavePath;
        var files = Engine.Current.Files;
        if (files.IsPending(path)) files.WaitIdle(FileWriter.QuitWait);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            Log.Error("No File Found");
            return null;
        }
        var bytes = BoundedFile.TryRead(path, MaxFileBytes, out var fault);
        if (bytes != null)
        {
            try
            {
                var stream = new MemoryStream(bytes, writable: false);
                var data = NrbfReader.Read<GameData>(stream, requireAllMembers: true, out var differences);
                if (data?.m_PlayerData != null)
                {
                    if (differences.HasFlag(NrbfDifferences.OtherClasses)) KeepCopy(path, bytes, OtherClassesSuffix, "classes of another program named like this game's");
                    else if (differences.HasFlag(NrbfDifferences.UnknownMembers)) KeepCopy(path, bytes, UnknownMembersSuffix, "members this game does not know");
                    else if (stream.Position < bytes.Length) KeepCopy(path, bytes, TrailingBytesSuffix, $"{bytes.Length - stream.Position} bytes after the end of its showroom");
                    return data;
                }
                fault = data == null ? "its root is not a GameData" : "it has no player record";
            }
            catch (NrbfFormatException ex) { fault = ex.Message; }
        }
        SetAside(path, fault!);
        return null;
    }

    /// <summary>True when there is something at the save path, or a save of it is on its way.</summary>
    public static bool FileCheck()
    {
        var path = SavePath;
        return Engine.Current.Files.IsPending(path) || File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>The copy goes through the writer ahead of any save, and is named by the file's hash, so loading the same file again makes no second copy.</summary>
    private static void KeepCopy(string path, byte[] bytes, string suffix, string what)
    {
        var copy = path + suffix + Convert.ToHexStringLower(SHA256.HashData(bytes))[..12];
        if (File.Exists(copy)) return;
        Engine.Current.Files.Write(copy, bytes);
        Log.Error($"Save file {path} holds {what}; it was read, and a copy is kept as {copy}.");
    }

    private static void SetAside(string path, string why)
    {
        try
        {
            var aside = DamagedFile.SetAside(path, UnreadableSuffix);
            Log.Error($"Save file {path} could not be read ({why}); kept as {aside}, starting afresh.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} could not be read ({why}) nor moved aside ({ex.Message}).");
        }
    }
}
