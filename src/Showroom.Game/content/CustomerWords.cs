using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// What customers say about a price in their speech bubbles (in the player's language, from
/// CustomerWords.resx), and the reason the sales journal writes down (English: the journal is a file others read).
/// </summary>
public static class CustomerWords
{
    private static readonly TextTable Table = new(typeof(CustomerWords));

    public static string Bubble(PriceVerdict verdict, bool rich) => Table[(verdict, rich) switch
    {
        (PriceVerdict.Fair, false) => "FairOrdinary",
        (PriceVerdict.Fair, true) => "FairRich",
        (PriceVerdict.TooHigh, false) => "HighOrdinary",
        (PriceVerdict.TooHigh, true) => "HighRich",
        (PriceVerdict.TooLow, false) => "LowOrdinary",
        _ => "LowRich",
    }];

    public static string Reason(PriceVerdict verdict, bool rich) => (verdict, rich) switch
    {
        (PriceVerdict.Fair, _) => "fair: above retail, up to " + Economy.CeilingTimes(MarkupOf(rich)),
        (PriceVerdict.TooHigh, _) => $"too high: over {Economy.CeilingTimes(MarkupOf(rich))} retail",
        _ => "too low: not above retail",
    };

    private static float MarkupOf(bool rich) => rich ? Economy.RichMarkup : Economy.Markup;
}
