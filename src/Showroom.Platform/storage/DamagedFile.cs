namespace Showroom.Platform;

/// <summary>Moves an unreadable file out of the way under a dated name, so it is never overwritten.</summary>
public static class DamagedFile
{
    /// <summary>The name the file now has beside its old one.</summary>
    public static string SetAside(string path)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try { File.Move(path, aside, overwrite: false); }
        catch (IOException)
        {
            aside = $"{path}.damaged-{Guid.NewGuid():N}";
            File.Move(path, aside);
        }
        return aside;
    }
}
