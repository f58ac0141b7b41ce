/*
 * Supplies the object graphs that the writer and reader tests share and the text form used to
 * compare them. All maps a name to a builder, Names passes those names to the theories, and
 * RandomGraph turns a seed into a repeatable graph of nodes. Describe walks a graph by reflection
 * through Append, numbering each object on first sight, so a difference in values, nulls or shared
 * objects changes the text.
 */
using System.Globalization;
using System.Text;

namespace Showroom.Platform.Tests.Storage;

/// <summary>Named graphs shared by the writer and reader tests, and a text form to compare graphs by value.</summary>
internal static class SaveGraphs
{
    /// <summary>
    /// Builders rather than instances: each call gives a fresh graph, so tests share no objects.
    /// Some null runs sit at 255 and 256, where a one-byte count runs out.
    /// </summary>
    public static readonly Dictionary<string, Func<object>> All = new()
    {
        ["all members null"] = () => new GameData(),
        ["player, null array"] = () => new GameData { m_PlayerData = new PlayerData(250) },
        ["empty array"] = () => new GameData { m_PlayerData = new PlayerData(0), m_PropsData = [] },
        ["one record"] = () => new GameData { m_PlayerData = new PlayerData(-7), m_PropsData = [Props(1)] },
        ["three records"] = () => new GameData { m_PlayerData = new PlayerData(int.MaxValue), m_PropsData = [Props(1), Props(2), Props(3)] },
        ["array with null slots"] = () => new GameData { m_PropsData = [null, Props(1), null, null, Props(2), null, null, null] },
        ["255 nulls then a record"] = () => new GameData { m_PropsData = [.. new PropsData?[255], Props(9)] },
        ["256 nulls"] = () => new GameData { m_PropsData = new PropsData?[256] },
        ["300 nulls around records"] = () => new GameData { m_PropsData = [Props(1), .. new PropsData?[300], Props(2)] },
        ["one record in two slots"] = () =>
        {
            PropsData shared = Props(4);
            return new GameData { m_PlayerData = new PlayerData(1), m_PropsData = [shared, null, shared] };
        },
        ["1000 records, every seventh null"] = () => new GameData
        {
            m_PlayerData = new PlayerData(5),
            m_PropsData = [.. Enumerable.Range(0, 1000).Select(i => i % 7 == 0 ? null : Props(i))],
        },
        ["player as root"] = () => new PlayerData(42),
        ["node tree with sharing and a cycle"] = Tree,
    };

    public static TheoryData<string> Names => [.. All.Keys];

    /// <summary>
    /// Props(3) gives 3.75, -3, NaN, 3, 3000, true, true. NaN does not equal itself under ==, so
    /// such records need a comparison by bits.
    /// </summary>
    public static PropsData Props(int seed) => new()
    {
        PosX = seed * 1.25f,
        PosY = -seed,
        PosZ = seed == 3 ? float.NaN : 1e-30f * seed,
        carindex = seed,
        carPrice = seed * 1000,
        HasCar = seed % 2 == 1,
        HasPrice = seed % 3 == 0,
    };

    /// <summary>Depth before breadth in declaration, so a depth-first id order would differ.</summary>
    public static GraphNode Tree()
    {
        var root = new GraphNode { Value = 1, Scratch = 99 };
        var leaf = new GraphNode { Value = 4, Weight = -2f };
        // The node with Value 5 points back to the root, which closes the cycle; leaf is used
        // again in Children.
        root.Left = new GraphNode { Value = 2, Left = new GraphNode { Value = 5, Right = root }, Right = leaf };
        root.Children = [leaf, null, new GraphNode { Value = 3, Children = [] }];
        root.Right = new GraphNode { Value = 6, Left = root.Left };
        return root;
    }

    /// <summary>A seeded random graph of nodes: shared nodes, cycles, repeats in a row, null runs of every size.</summary>
    public static GraphNode RandomGraph(int seed)
    {
        var random = new Random(seed);
        GraphNode[] nodes = [.. Enumerable.Range(0, random.Next(1, 25)).Select(i => new GraphNode { Value = i })];
        // Any node may be picked, the current one included. The draws share one generator, so an
        // added or moved call changes the later picks for the same seed.
        GraphNode? Pick() => random.Next(3) == 0 ? null : nodes[random.Next(nodes.Length)];
        foreach (GraphNode node in nodes)
        {
            node.Left = Pick();
            node.Right = random.Next(4) == 0 ? node.Left : Pick();
            // On average a third of the nodes have no array, a third hold up to five picks, and a
            // third have one null or 0 to 299 of them after the first pick; null picks beside them
            // lengthen the run.
            node.Children = random.Next(3) switch
            {
                0 => null,
                1 => [.. Enumerable.Range(0, random.Next(6)).Select(_ => Pick())],
                _ => [Pick(), .. new GraphNode?[random.Next(2) == 0 ? random.Next(300) : 1], Pick(), Pick()],
            };
        }

        return nodes[0];
    }

    /// <summary>Every reachable value, in visit order; repeated objects print as back-references.</summary>
    public static string Describe(object? root)
    {
        var text = new StringBuilder();
        // Keys compare by identity, so two objects with equal values stay two entries.
        var seen = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        Append(root, text, seen);
        return text.ToString();
    }

    private static void Append(object? value, StringBuilder text, Dictionary<object, int> seen)
    {
        if (value is null)
        {
            text.Append("null ");
            return;
        }

        if (seen.TryGetValue(value, out int index))
        {
            text.Append('#').Append(index).Append(' ');
            return;
        }

        // Numbered before its fields are visited, so a cycle finds the number and stops: a field
        // pointing back to the root prints #0.
        seen.Add(value, seen.Count);
        text.Append(value.GetType().Name).Append('{');
        foreach (var field in value.GetType().GetFields().Where(f => !f.IsDefined(typeof(NonSerializedAttribute), false)))
        {
            object? member = field.GetValue(value);
            text.Append(field.Name).Append('=');
            switch (member)
            {
                case float f:
                    // The bit pattern keeps NaN comparable and tells 0 from -0; 1.5 prints as
                    // 3FC00000.
                    text.Append(BitConverter.SingleToInt32Bits(f).ToString("X8", CultureInfo.InvariantCulture)).Append(' ');
                    break;
                case int or bool:
                    text.Append(member).Append(' ');
                    break;
                // An empty array prints as [] and so differs from null. The array itself gets no
                // number, only the objects in it.
                case Array array:
                    text.Append('[');
                    foreach (object? item in array)
                    {
                        Append(item, text, seen);
                    }

                    text.Append("] ");
                    break;
                // Null members land here too, since no type pattern matches null.
                default:
                    Append(member, text, seen);
                    break;
            }
        }

        text.Append("} ");
    }
}
