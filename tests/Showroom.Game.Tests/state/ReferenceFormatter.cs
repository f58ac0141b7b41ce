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

    /// <summary>Written as if the test's look-alike classes were the game's own: the game's library, no namespace.</summary>
    public static byte[] SerializeAsTheGames(object root)
    {
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = new AsTheGames() }.Serialize(stream, root);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes) => new BinaryFormatter().Deserialize(new MemoryStream(bytes));

    private sealed class AsTheGames : System.Runtime.Serialization.SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            bool lookAlike = serializedType.Assembly == typeof(AsTheGames).Assembly;
            assemblyName = lookAlike ? typeof(GameData).Assembly.FullName : null;
            typeName = lookAlike ? serializedType.Name : null;
        }

        public override Type BindToType(string assemblyName, string typeName) => throw new NotSupportedException();
    }
}
#pragma warning restore SYSLIB0011
