using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Showroom.Platform.Storage;

/// <summary>
/// Reads an MS-NRBF graph through the safe decoder and maps it onto our classes by simple class name,
/// whatever library, namespace, ids or record order the writer used.
/// </summary>
public static class NrbfReader
{
    /// <summary>Default cap on the elements of all arrays in one file together.</summary>
    public const int DefaultMaxArrayElements = 1_000_000;

    [ThreadStatic]
    private static NrbfReadSession? t_session;

    private static readonly PayloadOptions Options = new()
    {
        UndoTruncatedTypeNames = false,
        // Our class names are one or two nodes ("PropsData[]"); anything much larger is not ours.
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 16 },
    };

    /// <summary>
    /// Reads a graph whose root is a <typeparamref name="T"/>; member types come from its fields.
    /// Missing members keep the defaults of a new instance, extra members are ignored.
    /// </summary>
    /// <returns>The root, or null when the file's root is another class.</returns>
    /// <exception cref="NrbfFormatException">The bytes are damaged or do not fit the classes; the cause is inner.</exception>
    /// <exception cref="IOException">The stream itself failed (not a format fault).</exception>
    public static T? Read<T>(Stream stream, int maxArrayElements = DefaultMaxArrayElements)
        where T : class => Read<T>(stream, requireAllMembers: false, out _, maxArrayElements);

    /// <summary>
    /// Reads a graph whose root is a <typeparamref name="T"/>, saying how it differs from what our
    /// classes write (<paramref name="differences"/>): members they do not have, or classes of our
    /// simple names from another namespace or library.
    /// </summary>
    /// <param name="requireAllMembers">A record lacking one of its class's fields is a format fault rather than a default.</param>
    public static T? Read<T>(Stream stream, bool requireAllMembers, out NrbfDifferences differences, int maxArrayElements = DefaultMaxArrayElements)
        where T : class
    {
        differences = NrbfDifferences.None;
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanRead)
        {
            throw new ArgumentException("The stream cannot be read.", nameof(stream));
        }

        ArgumentOutOfRangeException.ThrowIfNegative(maxArrayElements);
        NrbfTypeShape shape = NrbfTypeShape.For(typeof(T));
        try
        {
            SerializationRecord root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
            if (root is not ClassRecord rootClass || !shape.MatchesClassName(rootClass.TypeName.Name))
            {
                return null;
            }

            // Taken out while in use: a constructor run during mapping could read another file.
            NrbfReadSession session = t_session ?? new NrbfReadSession();
            t_session = null;
            try
            {
                var result = (T)session.Map(rootClass, shape, maxArrayElements, requireAllMembers);
                differences = session.Differences;
                return result;
            }
            finally
            {
                session.Reset();
                t_session = session;
            }
        }
        catch (NrbfFormatException)
        {
            throw;
        }
        catch (Exception ex) when (ex is not IOException or EndOfStreamException)
        {
            throw new NrbfFormatException($"Not a readable {typeof(T).Name} graph: {ex.Message}", ex);
        }
    }
}
