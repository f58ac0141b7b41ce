using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Showroom.Platform.Tests.Storage;

/// <summary>The standard binary formatter, used only as the oracle our writer and reader are checked against.</summary>
#pragma warning disable SYSLIB0011, SYSLIB0050 // Obsolete on purpose: this is the reference we must match.
internal static class ReferenceFormatter
{
    public static string LibraryName { get; } = typeof(GameData).Assembly.FullName!;

    public static byte[] Serialize(object root, SerializationBinder? binder = null)
    {
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, root);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes) =>
        new BinaryFormatter().Deserialize(new MemoryStream(bytes));

    /// <summary>Makes the formatter write the names another program would: its own library and namespace.</summary>
    public sealed class ForeignNames(string libraryName, string typeNamespace) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = libraryName;
            typeName = typeNamespace + "." + serializedType.Name;
        }

        public override Type BindToType(string assemblyName, string typeName) => throw new NotSupportedException();
    }
}
#pragma warning restore SYSLIB0011, SYSLIB0050
