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
    /// <returns>
    /// The file's bytes; null when there is none, or when it cannot be read: then with an error line, and
    /// the file is set aside when it is only too large, else left as it is.
    /// </returns>
    public byte[]? Read(int maxBytes, string what, string instead)
    {
        if (!File.Exists(Path) && !Directory.Exists(Path)) return null;
        var bytes = BoundedFile.TryRead(Path, maxBytes, out var fault, out bool tooLarge);
        if (bytes != null) return bytes;
        var aside = tooLarge ? SetAside() : null;
        if (aside == null) leftAsItIs = true;
        log.Write(LogLevel.Error, aside == null
            ? $"{what} {Path} could not be read ({fault}); {instead} and leaving the file as it is."
            : $"{what} {Path} could not be read ({fault}); kept as {aside}, {instead}.");
        return null;
    }

    /// <summary>
    /// Reads the file as a JSON object, keeping each member whose value <paramref name="parse"/> takes. When
    /// nothing could be kept from a file that had something, it is set aside; when only some members were
    /// dropped, a copy is kept aside and the file is written again without them, with one error line either way.
    /// </summary>
    /// <param name="rejected">Says in the error line why a member could be dropped ("not whole numbers or damaged").</param>
    /// <returns>The members kept; null when there is no file or it could not be used.</returns>
    public OrderedDictionary<string, T>? ReadMembers<T>(int maxBytes, string what, string instead, JsonValueParser<T> parse, string rejected)
    {
        var bytes = Read(maxBytes, what, instead);
        if (bytes == null) return null;
        var members = JsonMembers.Read(bytes, parse, out var dropped);
        if (members == null || (members.Count == 0 && dropped.Count > 0))
        {
            var aside = SetAside();
            var why = members == null ? "it is not a JSON object" : $"nothing in it could be used: {JsonMembers.Describe(dropped)}";
            log.Write(LogLevel.Error, aside == null
                ? $"{what} {Path} is damaged ({why}); it could not be moved aside, so it is left as it is, {instead}."
                : $"{what} {Path} is damaged ({why}); kept as {aside}, {instead}.");
            return null;
        }
        if (dropped.Count == 0) return members;
        var copy = CopyAside();
        // With the copy kept, the file is written again without what was dropped, so the next start reads clean.
        if (copy != null) Changed();
        log.Write(LogLevel.Error, $"{what} {Path}: dropped {JsonMembers.Describe(dropped)} ({rejected}), kept the other {members.Count}; "
            + (copy == null ? "the file could not be copied aside, so it is left as it is." : $"a copy is kept as {copy}."));
        return members;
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
