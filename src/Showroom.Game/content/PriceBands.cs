namespace Showroom.Game;

/// <summary>
/// The bands of asking price as a multiple of retail that the books count sales in. Each band
/// runs up to and including its upper edge, in tenths of retail; the last band is everything above.
/// The last two edges are the customers' ceilings, so each band sells all or nothing to
/// one kind of customer.
/// </summary>
public static class PriceBands
{
    public static readonly int[] UpperTenths = { 10, 13, 15, Economy.CeilingTenths(Economy.Markup), Economy.CeilingTenths(Economy.RichMarkup) };
    public static readonly string[] Labels = BandLabels();

    public static int Count => Labels.Length;

    private static string[] BandLabels()
    {
        static string X(int tenths) => Economy.TimesRetail(tenths / 10f);
        var labels = new List<string> { "up to " + X(UpperTenths[0]) };
        for (int i = 1; i < UpperTenths.Length; i++) labels.Add($"{X(UpperTenths[i - 1])[..^1]}-{X(UpperTenths[i])}");
        labels.Add("over " + X(UpperTenths[^1]));
        return labels.ToArray();
    }

    /// <summary>The band of an asking price, in whole numbers so that 1.7 times retail falls in its band exactly.</summary>
    public static int Of(int asking, int retail)
    {
        for (int i = 0; i < UpperTenths.Length; i++)
            if (10L * asking <= (long)UpperTenths[i] * retail) return i;
        return UpperTenths.Length;
    }
}
