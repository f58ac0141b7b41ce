/*
 * Holds NrbfWriter to the exact bytes of ReferenceFormatter: the same graph goes through both and
 * the hex strings must agree, for named and seeded random graphs alike. The output is also read
 * back by the reference, and a set of unsupported shapes must be refused. Write passes the
 * fixtures' real library name, because the reference puts that name in its own files.
 */
using Showroom.Platform.Storage;

namespace Showroom.Platform.Tests.Storage;

public class NrbfWriterTests
{
    public static TheoryData<string> Graphs => SaveGraphs.Names;

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Writes_the_reference_formatters_bytes(string graph)
    {
        object root = SaveGraphs.All[graph]();

        Assert.Equal(Convert.ToHexString(ReferenceFormatter.Serialize(root)), Convert.ToHexString(Write(root)));
    }

    [Fact]
    public void Writes_the_reference_formatters_bytes_for_seeded_random_graphs()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            GraphNode root = SaveGraphs.RandomGraph(seed);

            string expected = Convert.ToHexString(ReferenceFormatter.Serialize(root));
            string actual = Convert.ToHexString(Write(root));

            // Naming the seed lets a failing graph be rebuilt with RandomGraph.
            Assert.True(expected == actual, $"seed {seed}: bytes differ");
        }
    }

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Reference_formatter_reads_our_bytes_back(string graph)
    {
        object root = SaveGraphs.All[graph]();

        object copy = ReferenceFormatter.Deserialize(Write(root));

        Assert.Equal(SaveGraphs.Describe(root), SaveGraphs.Describe(copy));
    }

    [Fact]
    public void A_write_after_a_larger_one_on_the_same_thread_is_unaffected()
    {
        object small = SaveGraphs.All["three records"]();
        byte[] first = Write(small);
        // If the writer kept ids or buffer contents between calls, these larger graphs would leave
        // some behind and change the second small file.
        Write(SaveGraphs.All["node tree with sharing and a cycle"]());
        Write(SaveGraphs.All["1000 records, every seventh null"]());

        Assert.Equal(first, Write(small));
    }

    [Fact]
    public void Writes_the_library_name_it_is_given()
    {
        const string name = "Another.Library, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null";
        var root = new PlayerData(3);

        string ours = Convert.ToHexString(NrbfWriterBytes(root, name));
        string reference = Convert.ToHexString(ReferenceFormatter.Serialize(root));

        // The library name is the only expected difference. Hex includes the length prefix, which
        // depends on the name and so has to be swapped along with the text.
        Assert.Equal(reference.Replace(Hex(ReferenceFormatter.LibraryName), Hex(name)), ours);
    }

    public static TheoryData<string> Unsupported =>
    [
        "not serialisable",
        "string field",
        "derived class",
        "subclass instance in a field",
        "array of arrays",
    ];

    [Theory]
    [MemberData(nameof(Unsupported))]
    public void Refuses_what_it_cannot_write_like_the_reference(string shape)
    {
        // In the subclass case the field's declared type is WithBase itself, and only the run-time
        // value, a Derived, departs from it, so the writer has to check values as well as
        // declarations.
        object root = shape switch
        {
            "not serialisable" => new NotSerialisable(),
            "string field" => new WithString(),
            "derived class" => new Derived(),
            "subclass instance in a field" => new WithBase { Item = new Derived() },
            _ => new WithJagged(),
        };

        Assert.Throws<NotSupportedException>(() => Write(root));
    }

    private static byte[] Write(object root) => NrbfWriterBytes(root, ReferenceFormatter.LibraryName);

    private static byte[] NrbfWriterBytes(object root, string libraryName)
    {
        var stream = new MemoryStream();
        NrbfWriter.Write(stream, root, libraryName);
        return stream.ToArray();
    }

    /// <summary>
    /// BinaryWriter puts the length before the UTF-8 text, so "Tool" gives 04546F6F6C.
    /// </summary>
    private static string Hex(string text)
    {
        var stream = new MemoryStream();
        new BinaryWriter(stream).Write(text);
        return Convert.ToHexString(stream.ToArray());
    }

    /// <summary>
    /// Its int field is a supported type; what it lacks is the Serializable attribute.
    /// </summary>
    public class NotSerialisable
    {
        public int Value;
    }

    [Serializable]
    public class WithString
    {
        public string Name = "x";
    }

    [Serializable]
    public class WithBase
    {
        public WithBase? Item;
    }

    [Serializable]
    public class Derived : WithBase
    {
    }

    /// <summary>
    /// Rows is empty, so the refusal has to come from the array type, not from an element.
    /// </summary>
    [Serializable]
    public class WithJagged
    {
        public PropsData[][] Rows = [];
    }
}
