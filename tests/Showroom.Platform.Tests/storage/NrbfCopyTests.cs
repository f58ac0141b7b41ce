/*
 * Checks that NrbfCopy.Copy gives the same graph as writing the object with NrbfWriter and reading
 * it back with NrbfReader. ReadBack makes that round trip, and SaveGraphs.Describe turns both
 * results into descriptions that can be compared. A member the writer rejects must make the copy
 * throw the same exception type.
 */
using Showroom.Platform.Storage;

namespace Showroom.Platform.Tests.Storage;

public class NrbfCopyTests
{
    public static TheoryData<string> Graphs => SaveGraphs.Names;

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Copies_what_a_write_and_a_read_back_give(string graph)
    {
        object root = SaveGraphs.All[graph]();
        object copy = NrbfCopy.Copy(root);
        Assert.NotSame(root, copy);
        Assert.Equal(SaveGraphs.Describe(ReadBack(root)), SaveGraphs.Describe(copy));
    }

    [Fact]
    public void Copies_seeded_random_graphs_with_their_sharing_and_leaves_unsaved_fields_as_made()
    {
        for (int seed = 0; seed < 100; seed++)
        {
            GraphNode root = SaveGraphs.RandomGraph(seed);
            // A value other than the default, so a copy that carried this field over would show up
            // as 7 instead of 0.
            root.Scratch = 7;
            var copy = NrbfCopy.Copy(root);
            Assert.Equal(SaveGraphs.Describe(ReadBack(root)), SaveGraphs.Describe(copy));
            Assert.Equal(0, copy.Scratch);
        }
    }

    [Fact]
    public void Refuses_a_member_the_writer_refuses()
    {
        var root = new GraphNode { Left = new DerivedNode() };
        Assert.Throws<NotSupportedException>(() => NrbfWriter.Write(new MemoryStream(), root, "Tool"));
        Assert.Throws<NotSupportedException>(() => NrbfCopy.Copy(root));
    }

    [Serializable]
    private sealed class DerivedNode : GraphNode;

    private static object ReadBack(object root)
    {
        var stream = new MemoryStream();
        NrbfWriter.Write(stream, root, "Tool");
        stream.Position = 0;
        // Read is generic and root's type is known only at run time, so the two-parameter overload
        // is found by reflection and closed over that type.
        var read = typeof(NrbfReader).GetMethods().First(m => m.Name == nameof(NrbfReader.Read) && m.GetParameters().Length == 2)
            .MakeGenericMethod(root.GetType()).Invoke(null, [stream, NrbfReader.DefaultMaxArrayElements]);
        return read!;
    }
}
