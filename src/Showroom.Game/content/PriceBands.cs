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
    public static int Count => UpperTenths.Length + 1;

    /// <summary>Each band's label, in the player's language.</summary>
    public static string[] Labels => Enumerable.Range(0, Count).Select(Label).ToArray();

    public static string Label(int band)
    {
        static string X(int tenths) => Economy.TimesRetail(tenths / 10f);
        if (band == 0) return BooksTexts.BandUpTo(X(UpperTenths[0]));
        if (band == UpperTenths.Length) return BooksTexts.BandOver(X(UpperTenths[^1]));
        return $"{X(UpperTenths[band - 1])[..^1]}-{X(UpperTenths[band])}";
    }

    /// <summary>The band of an asking price, in whole numbers so that 1.7 times retail falls in its band exactly.</summary>
    public static int Of(int asking, int retail)
    {
        for (int i = 0; i < UpperTenths.Length; i++)
            if (10L * asking <= (long)UpperTenths[i] * retail) return i;
        return UpperTenths.Length;
    }
}
