namespace Showroom.Platform;

/// <summary>
/// The file behind a store of the data folder: read once at start, then handed to the file writer
/// whole after a change. A file that cannot be read, or cannot be kept aside once found damaged,
/// is left as it is and never written over.
/// </summary>
public sealed class StoredFile
{
    private readonly LogOutput log;
    private readonly FileWriter writer;
    private bool changed;
    private bool leftAsItIs;

    public StoredFile(string path, LogOutput log, FileWriter writer)
    {
        Path = path;
        this.log = log;
        this.writer = writer;
        writer.RemoveLeftover(path);
    }

    public string Path { get; }

    /// <param name="what">Names the file in the error line ("Settings file").</param>
    /// <param name="instead">What the store does without it ("using the defaults").</param>
    /// <returns>The file's bytes; null when there is none, or when it cannot be read: then with an error line, and the file is left as it is.</returns>
    public byte[]? Read(int maxBytes, string what, string instead)
    {
        if (!File.Exists(Path) && !Directory.Exists(Path)) return null;
        var bytes = BoundedFile.TryRead(Path, maxBytes, out var fault);
        if (bytes != null) return bytes;
        leftAsItIs = true;
        log.Write(LogLevel.Error, $"{what} {Path} could not be read ({fault}); {instead} and leaving the file as it is.");
        return null;
    }

    /// <summary>Moves the damaged file aside.</summary>
    /// <returns>Its new name, or null when it could not be moved (then it is left as it is).</returns>
    public string? SetAside() => Aside(move: true);

    /// <summary>Keeps a copy of the file aside and leaves it in place.</summary>
    /// <returns>The copy's name, or null when it could not be made (then the file is left as it is).</returns>
    public string? CopyAside() => Aside(move: false);

    public void Changed() => changed = true;

    /// <summary>True once after each change, unless the file is left as it is: then the store hands its new contents to <see cref="Write"/>.</summary>
    public bool TakeChange()
    {
        if (!changed || leftAsItIs) return false;
        changed = false;
        return true;
    }

    public void Write(byte[] bytes) => writer.Write(Path, bytes);

    private string? Aside(bool move)
    {
        try
        {
            return move ? DamagedFile.SetAside(Path) : DamagedFile.CopyAside(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            leftAsItIs = true;
            return null;
        }
    }
}
