/*
 * Feeds broken streams to NrbfReader and accepts no exception but its own type. The named cases
 * are built by hand with NrbfPayload, often through Game, which wraps a fault in an otherwise
 * well-formed GameData root. Two further tests cut or corrupt files from ReferenceFormatter, and
 * the last checks the limit on array elements. Random input is seeded, so a failing round can be
 * repeated.
 */
using Showroom.Platform.Storage;
using M = Showroom.Platform.Tests.Storage.NrbfPayloadMember;

namespace Showroom.Platform.Tests.Storage;

/// <summary>Damaged or hostile files must surface as <see cref="NrbfFormatException"/> and nothing else.</summary>
public class NrbfReaderDamagedInputTests
{
    /// <summary>
    /// Each entry is a function, so its bytes are built only when its case runs. The size cases
    /// claim far more than they hold: the length bytes FF FF FF FF 07 decode to 2,147,483,647 while
    /// a single character follows. A reader that allocates by the claimed size could run out of
    /// memory instead of reporting the format.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Files = new()
    {
        ["empty"] = () => [],
        ["header only"] = () => new NrbfPayload().Header().ToArray(),
        ["random bytes"] = () => RandomBytes(seed: 1, 64),
        ["random bytes after a header"] = () => [.. new NrbfPayload().Header().ToArray(), .. RandomBytes(seed: 2, 400)],
        ["array length far beyond the file"] = () => Game(props: Ref3, records: p => p.Array(3, 1_000_000_000, "PropsData", 2).Null()),
        ["array of two billion nulls in five bytes"] = () => Game(props: Ref3, records: p => p.Array(3, 0x7FFFF000, "PropsData", 2).Nulls(0x7FFFF000)),
        ["string length far beyond the file"] = () => [.. new NrbfPayload().Header().ToArray(), 12, 2, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 65],
        ["member count far beyond the file"] = () => [.. new NrbfPayload().Header().Library(2, "Tool").ToArray(), 5, 1, 0, 0, 0, 1, 65, 0xFF, 0xFF, 0xFF, 0x7F],
        ["deep nesting cut short"] = DeepNestingCutShort,
        ["duplicate ids"] = () => Game(props: Ref3, records: p => p.Array(3, 0, "PropsData", 2).Array(3, 0, "PropsData", 2)),
        ["reference to a missing id"] = () => Game(props: Ref3),
        ["int member stored as float"] = () => Game(player: p => p.Class(3, "PlayerData", 2, M.Single("PlayerCash")).Single(1f)),
        ["class member holds another class"] = () => Game(player: p => p.Class(3, "PropsData", 2)),
        ["class member holds an array"] = () => Game(player: Ref3, records: p => p.Array(3, 0, "PropsData", 2)),
        ["array member holds a class"] = () => Game(props: Ref3, records: p => p.Class(3, "PlayerData", 2)),
        ["array of another class"] = () => Game(props: Ref3, records: p => p.Array(3, 0, "PlayerData", 2)),
        ["class name past the type name parser's limits"] = () => Game(player: p => p.Class(3, NestedGenericName(40), 2)),
        ["array element of another class"] = () => Game(props: Ref3, records: p => p.Array(3, 1, "PropsData", 2).Class(4, "PlayerData", 2)),
        ["cycle back to the root"] = () => Game(player: p => p.Ref(1)),
        ["array containing itself"] = () => Game(props: Ref3, records: p => p.Array(3, 1, "PropsData", 2).Ref(3)),
    };

    public static TheoryData<string> Damaged => [.. Files.Keys];

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_files_throw_the_format_exception(string file)
    {
        byte[] bytes = Files[file]();

        // Assert.Throws wants this exact type, so a stray EndOfStreamException or
        // OutOfMemoryException fails the case.
        Assert.Throws<NrbfFormatException>(() => NrbfReader.Read<GameData>(new MemoryStream(bytes)));
    }

    [Fact]
    public void Every_truncation_of_a_valid_file_throws_the_format_exception()
    {
        byte[] valid = ReferenceFormatter.Serialize(SaveGraphs.All["array with null slots"]());
        // Stops one byte short of the full length, so even losing only the last byte must be
        // reported.
        for (int length = 0; length < valid.Length; length++)
        {
            var truncated = new MemoryStream(valid, 0, length);

            Assert.Throws<NrbfFormatException>(() => NrbfReader.Read<GameData>(truncated));
        }
    }

    [Fact]
    public void Randomly_corrupted_files_load_or_throw_the_format_exception()
    {
        byte[] valid = ReferenceFormatter.Serialize(SaveGraphs.All["three records"]());
        var random = new Random(7);
        for (int round = 0; round < 3000; round++)
        {
            byte[] corrupt = (byte[])valid.Clone();
            // One to three bytes are hit. A hit may land in a plain value or rewrite the same
            // byte, so a successful load is allowed too.
            for (int hits = random.Next(1, 4); hits > 0; hits--)
            {
                corrupt[random.Next(corrupt.Length)] = (byte)random.Next(256);
            }

            Exception? thrown = Record.Exception(() => NrbfReader.Read<GameData>(new MemoryStream(corrupt)));

            Assert.True(thrown is null or NrbfFormatException, $"round {round}: {thrown}");
        }
    }

    [Fact]
    public void The_array_element_cap_counts_all_arrays_together()
    {
        byte[] bytes = ReferenceFormatter.Serialize(new GraphNode { Children = new GraphNode?[6], Right = new GraphNode { Children = new GraphNode?[6] } });

        // Six slots in the root plus six in Right make 12, so a cap of 12 passes and 11 fails,
        // though neither array alone exceeds it.
        Assert.NotNull(NrbfReader.Read<GraphNode>(new MemoryStream(bytes), maxArrayElements: 12));
        Assert.Throws<NrbfFormatException>(() => NrbfReader.Read<GraphNode>(new MemoryStream(bytes), maxArrayElements: 11));
    }

    /// <summary>A GameData root (id 1, library 2): its two member values, then further top-level records.</summary>
    private static byte[] Game(
        Func<NrbfPayload, NrbfPayload>? player = null,
        Func<NrbfPayload, NrbfPayload>? props = null,
        Func<NrbfPayload, NrbfPayload>? records = null)
    {
        var payload = new NrbfPayload()
            .Header()
            .Library(2, "Tool")
            .Class(1, "GameData", 2, M.Class("m_PlayerData", "PlayerData", 2), M.Class("m_PropsData", "PropsData[]", 2));
        // Values must come in the order the class declared them, player before props; an omitted
        // one becomes a null record.
        payload = player is null ? payload.Null() : player(payload);
        payload = props is null ? payload.Null() : props(payload);
        return (records is null ? payload : records(payload)).End().ToArray();
    }

    /// <summary>
    /// Id 3 is the one the records argument is expected to define; without such a record the
    /// reference dangles.
    /// </summary>
    private static NrbfPayload Ref3(NrbfPayload payload) => payload.Ref(3);

    private static byte[] DeepNestingCutShort()
    {
        var payload = new NrbfPayload().Header().Library(2, "Tool");
        payload.Class(1, "PlayerData", 2, M.Class("Inner", "PlayerData", 2));
        // Each record is the Inner value of the one before it, with ids 10 to 100,009. Neither a
        // final null nor End follows, so the file stops deep inside. A reader recursing per level
        // could overflow the stack, which no test can catch.
        for (int i = 0; i < 100_000; i++)
        {
            payload.ClassWithId(i + 10, 1);
        }

        return payload.ToArray();
    }

    /// <summary>
    /// Depth 1 gives PlayerData`1[[PlayerData, Tool]]; each further level wraps that once more.
    /// </summary>
    private static string NestedGenericName(int depth) =>
        string.Concat(Enumerable.Repeat("PlayerData`1[[", depth)) + "PlayerData" + string.Concat(Enumerable.Repeat(", Tool]]", depth));

    private static byte[] RandomBytes(int seed, int count)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
