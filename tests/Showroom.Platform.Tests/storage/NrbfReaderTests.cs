/*
 * Checks NrbfReader in two main ways. Files from ReferenceFormatter are read back and compared
 * with the source graph through SaveGraphs.Describe; files built with NrbfPayload cover layouts
 * chosen by hand, such as odd ids or missing members. Read wraps the bytes in a stream, and ReadAs
 * calls it by reflection when the root type is known only at run time.
 */
using System.Reflection;
using Showroom.Platform.Storage;
using M = Showroom.Platform.Tests.Storage.NrbfPayloadMember;

namespace Showroom.Platform.Tests.Storage;

public class NrbfReaderTests
{
    public static TheoryData<string> Graphs => SaveGraphs.Names;

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Reads_reference_files_back_with_equal_values_and_sharing(string graph)
    {
        object root = SaveGraphs.All[graph]();

        object? read = ReadAs(root.GetType(), ReferenceFormatter.Serialize(root));

        Assert.Equal(SaveGraphs.Describe(root), SaveGraphs.Describe(read));
    }

    [Fact]
    public void Reads_seeded_random_graphs_written_by_the_reference()
    {
        for (int seed = 0; seed < 100; seed++)
        {
            GraphNode root = SaveGraphs.RandomGraph(seed);

            GraphNode? read = Read<GraphNode>(ReferenceFormatter.Serialize(root));

            Assert.Equal(SaveGraphs.Describe(root), SaveGraphs.Describe(read));
        }
    }

    [Fact]
    public void Reads_files_whose_classes_live_in_another_library_and_namespace()
    {
        object root = SaveGraphs.All["three records"]();
        // The file then names a library and namespace that differ from the fixtures' own; only the
        // simple class names agree, so the reader has to match on those.
        var binder = new ReferenceFormatter.ForeignNames("Other.Program, Version=3.1.0.0, Culture=neutral, PublicKeyToken=null", "Other.Save");

        GameData? read = Read<GameData>(ReferenceFormatter.Serialize(root, binder));

        Assert.Equal(SaveGraphs.Describe(root), SaveGraphs.Describe(read));
    }

    public static TheoryData<string> ForeignRoots => ["player root read as game", "string root", "node root read as game"];

    [Theory]
    [MemberData(nameof(ForeignRoots))]
    public void A_root_of_another_class_yields_null(string file)
    {
        object root = file switch
        {
            "player root read as game" => new PlayerData(1),
            "string root" => "GameData",
            _ => new GraphNode(),
        };

        // A well-formed file with the wrong root is no format error: the result is null, not an
        // exception.
        Assert.Null(Read<GameData>(ReferenceFormatter.Serialize(root)));
    }

    /// <summary>Root last, odd ids, an inline record, names without namespace, missing and extra members.</summary>
    [Fact]
    public void Reads_any_valid_record_order_and_id_assignment()
    {
        // The array comes first and holds record 900 inline in slot 0, then a null, a forward
        // reference to 31 and a back reference to 900. Record 31 borrows the layout of 900, and
        // its Unknown member points at the player, which must not disturb the player itself. The
        // root comes last, with its two members in the opposite order to the class.
        byte[] file = new NrbfPayload()
            .Header(rootId: 500)
            .Library(7, "Tool")
            .Array(20, 4, "PropsData", 7)
            .Class(
                900,
                "PropsData",
                7,
                M.Int32("carPrice"),
                M.Int32("Extra"),
                M.Single("PosY"),
                M.Boolean("HasCar"),
                M.Class("Unknown", "Elsewhere", 7))
            .Int32(1200).Int32(99).Single(2.5f).Boolean(true).Null()
            .Null().Ref(31).Ref(900)
            .ClassWithId(31, 900)
            .Int32(5).Int32(6).Single(-1f).Boolean(false).Ref(600)
            .Class(600, "PlayerData", 7, M.Int32("PlayerCash")).Int32(77)
            .Class(500, "GameData", 7, M.Class("m_PropsData", "PropsData[]", 7), M.Class("m_PlayerData", "PlayerData", 7))
            .Ref(20).Ref(600)
            .End()
            .ToArray();

        GameData read = Read<GameData>(file)!;

        Assert.Equal(77, read.m_PlayerData!.PlayerCash);
        PropsData?[] props = read.m_PropsData!;
        Assert.Equal(4, props.Length);
        Assert.Null(props[1]);
        // Slots 0 and 3 both name id 900, so they must be one object, not two equal ones.
        Assert.Same(props[0], props[3]);
        // PosX and carindex are absent from the file and stay at zero; Extra, 99, has no field to
        // go to.
        Assert.Equal((1200, 2.5f, true, 0f, 0), (props[0]!.carPrice, props[0]!.PosY, props[0]!.HasCar, props[0]!.PosX, props[0]!.carindex));
        Assert.Equal((5, -1f, false), (props[2]!.carPrice, props[2]!.PosY, props[2]!.HasCar));
    }

    [Fact]
    public void Missing_members_keep_the_defaults_of_a_new_instance()
    {
        byte[] file = new NrbfPayload()
            .Header()
            .Library(2, "Tool")
            .Class(1, "GraphNode", 2, M.Int32("Value"))
            .Int32(8)
            .End()
            .ToArray();

        GraphNode read = Read<GraphNode>(file)!;

        // Weight gets 1.5 from its field initialiser, which runs with the constructor; an object
        // created without it would hold 0.
        Assert.Equal((8, 1.5f, null), (read.Value, read.Weight, read.Left));
    }

    [Fact]
    public void Deep_inline_nesting_and_long_reference_chains_map_without_recursion()
    {
        const int depth = 100_000;
        var nested = new NrbfPayload().Header().Library(2, "Tool");
        nested.Class(1, "GraphNode", 2, M.Int32("Value"), M.Class("Left", "GraphNode", 2)).Int32(0);
        for (int i = 1; i < depth; i++)
        {
            // Each record starts inside the Left member of the previous one, so 100,000 nodes nest
            // before the single Null closes the innermost.
            nested.ClassWithId(i + 10, 1).Int32(i);
        }

        byte[] inline = nested.Null().End().ToArray();
        var chain = new GraphNode();
        for (int i = 1; i < depth; i++)
        {
            chain = new GraphNode { Value = i, Left = chain };
        }

        var written = new MemoryStream();
        NrbfWriter.Write(written, chain, "Tool");

        Assert.Equal(depth, ChainLength(Read<GraphNode>(inline)));
        Assert.Equal(depth, ChainLength(Read<GraphNode>(written.ToArray())));
    }

    /// <summary>
    /// Loops instead of recursing so that counting does not itself exhaust the stack; the chain
    /// must have no cycle.
    /// </summary>
    private static int ChainLength(GraphNode? node)
    {
        int length = 0;
        for (; node is not null; node = node.Left)
        {
            length++;
        }

        return length;
    }

    private static T? Read<T>(byte[] bytes)
        where T : class => NrbfReader.Read<T>(new MemoryStream(bytes));

    /// <summary>
    /// Read is private and static, hence the binding flags. Invoke wraps anything the reader throws
    /// in a TargetInvocationException.
    /// </summary>
    private static object? ReadAs(Type root, byte[] bytes) =>
        typeof(NrbfReaderTests).GetMethod(nameof(Read), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(root)
            .Invoke(null, [bytes]);
}
