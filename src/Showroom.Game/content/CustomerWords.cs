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
        (PriceVerdict.Fair, false) => "fair: above retail, up to 1.7x",
        (PriceVerdict.Fair, true) => "fair: above retail, up to 1.9x",
        (PriceVerdict.TooHigh, false) => "too high: over 1.7x retail",
        (PriceVerdict.TooHigh, true) => "too high: over 1.9x retail",
        _ => "too low: not above retail",
    };
}
