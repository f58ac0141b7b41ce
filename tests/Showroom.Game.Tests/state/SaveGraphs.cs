/*
 * Supplies named save graphs and turns a graph into text, so that two graphs can be compared as
 * strings and a failure shows the differing field. Theories take a name from Names and build the
 * graph through All.
 */
using System.Globalization;
using System.Text;

namespace Showroom.Game.Tests.State;

/// <summary>Save graphs for the tests, and a text form that compares them field by field, floats by their bits.</summary>
internal static class SaveGraphs
{
    /// <summary>
    /// Holds factories, not graphs, so a test that changes its graph cannot affect another test.
    /// </summary>
    public static readonly Dictionary<string, Func<GameData>> All = new()
    {
        ["fresh"] = () => new GameData(),
        ["empty array"] = () => new GameData { m_PropsData = [] },
        ["three records"] = Three,
        ["coins and 200 records"] = () => new GameData { m_PlayerData = new PlayerData(-5), m_PropsData = [.. Enumerable.Range(0, 200).Select(Ramp)] },
    };

    public static TheoryData<string> Names => [.. All.Keys];

    /// <summary>Three ramps as the showroom leaves them: empty, with a car, and with a priced car; awkward floats included.</summary>
    public static GameData Three() => new()
    {
        m_PlayerData = new PlayerData(0),
        m_PropsData =
        [
            new PropsData { PosX = -0f, PosY = 0.1f, PosZ = 12.75f },
            new PropsData { PosX = float.Epsilon, PosY = -3.3e38f, PosZ = 1f / 3f, carindex = 7, HasCar = true },
            new PropsData { PosX = 4.5f, PosY = 5.000001f, PosZ = -6f, carindex = 0, carPrice = 123456, HasCar = true, HasPrice = true },
        ],
    };

    /// <summary>
    /// Derives a record from its index, cycling through empty, car and priced car. Index 3 has
    /// neither flag, 4 has a car only, and 5 has both, with PosZ -7.5, carindex 5 and price 10085.
    /// </summary>
    public static PropsData Ramp(int i) => new()
    {
        PosX = i * 0.37f,
        PosY = i % 2 * 4.2f,
        PosZ = -i * 1.5f,
        carindex = i % 13,
        carPrice = 10_000 + i * 17,
        HasCar = i % 3 != 0,
        HasPrice = i % 3 == 2,
    };

    /// <summary>
    /// Keeps absent and empty apart: a null array adds "no records", an empty one adds nothing, and
    /// a null record is written as "null".
    /// </summary>
    public static string Describe(GameData? data)
    {
        if (data == null) return "nothing";
        var text = new StringBuilder();
        text.Append(data.m_PlayerData == null ? "no player" : "cash " + data.m_PlayerData.PlayerCash.ToString(CultureInfo.InvariantCulture));
        if (data.m_PropsData == null) return text.Append(", no records").ToString();
        foreach (var p in data.m_PropsData)
        {
            text.Append(" | ");
            if (p == null) { text.Append("null"); continue; }
            text.Append(CultureInfo.InvariantCulture, $"{Bits(p.PosX)} {Bits(p.PosY)} {Bits(p.PosZ)} car {p.carindex} price {p.carPrice} {p.HasCar} {p.HasPrice}");
        }
        return text.ToString();
    }

    /// <summary>
    /// Bits tell apart what a numeric comparison would not: 0f gives 00000000 and -0f gives
    /// 80000000.
    /// </summary>
    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("X8", CultureInfo.InvariantCulture);
}
