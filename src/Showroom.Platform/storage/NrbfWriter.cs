namespace Showroom.Platform.Storage;

/// <summary>Writes an object graph as MS-NRBF, byte for byte as the reference binary formatter would.</summary>
public static class NrbfWriter
{
    [ThreadStatic]
    private static NrbfWriteSession? t_session;

    /// <summary>
    /// Writes <paramref name="root"/> and everything it reaches. Classes must be [Serializable] with
    /// int, float, bool, class or class-array fields; <paramref name="libraryName"/> is written as their
    /// assembly display name.
    /// </summary>
    /// <exception cref="NotSupportedException">A class or field outside that set.</exception>
    public static void Write(Stream stream, object root, string libraryName)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(libraryName);

        NrbfTypeShape shape = NrbfTypeShape.For(root.GetType());
        NrbfWriteSession session = t_session ??= new NrbfWriteSession();
        try
        {
            session.Run(root, shape, libraryName);
            stream.Write(session.Buffer.Written);
        }
        finally
        {
            session.Reset();
        }
    }
}
