namespace Showroom.Game;

/// <summary>
/// The bands of asking price as a multiple of retail that the books count sales in. Each band
/// runs up to and including its upper edge, in tenths of retail; the last band is everything above.
/// The edges fall on the customers' ceilings (1.7 and 1.9), so each band sells all or nothing to
/// one kind of customer.
/// </summary>
public static class PriceBands
{
    public static readonly int[] UpperTenths = { 10, 13, 15, 17, 19 };
    public static readonly string[] Labels = { "up to 1.0x", "1.0-1.3x", "1.3-1.5x", "1.5-1.7x", "1.7-1.9x", "over 1.9x" };

    public static int Count => Labels.Length;

    /// <summary>The band of an asking price, in whole numbers so that 1.7 times retail falls in its band exactly.</summary>
    public static int Of(int asking, int retail)
    {
        for (int i = 0; i < UpperTenths.Length; i++)
            if (10L * asking <= (long)UpperTenths[i] * retail) return i;
        return UpperTenths.Length;
    }
}
