namespace Showroom.Game;

/// <summary>What customers say about a price in their speech bubbles, and the reason the sales journal writes down.</summary>
public static class CustomerWords
{
    public static string Bubble(PriceVerdict verdict, bool rich) => (verdict, rich) switch
    {
        (PriceVerdict.Fair, false) => "A fair price.\nI'll take it!",
        (PriceVerdict.Fair, true) => "Worth every dollar.\nSold!",
        (PriceVerdict.TooHigh, false) => "Too expensive\nfor me.",
        (PriceVerdict.TooHigh, true) => "Too much,\neven for me.",
        (PriceVerdict.TooLow, false) => "That cheap?\nSomething must be\nwrong with it.",
        _ => "So cheap?\nI don't trust that car.",
    };

    public static string Reason(PriceVerdict verdict, bool rich) => (verdict, rich) switch
    {
        (PriceVerdict.Fair, _) => "fair: above retail, up to " + Economy.CeilingTimes(MarkupOf(rich)),
        (PriceVerdict.TooHigh, _) => $"too high: over {Economy.CeilingTimes(MarkupOf(rich))} retail",
        _ => "too low: not above retail",
    };

    private static float MarkupOf(bool rich) => rich ? Economy.RichMarkup : Economy.Markup;
}
