using System.Runtime.Serialization.Formatters.Binary;

namespace Showroom.Game.Tests.State;

/// <summary>The standard binary formatter, used only as the oracle the save file is checked against.</summary>
#pragma warning disable SYSLIB0011 // Obsolete on purpose: this is the reference the file must match.
internal static class ReferenceFormatter
{
    public static byte[] Serialize(object root)
    {
        var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, root);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes) => new BinaryFormatter().Deserialize(new MemoryStream(bytes));
}
#pragma warning restore SYSLIB0011
