namespace Showroom.Game;

/// <summary>What a customer made of the asking price: the outcome of the price rule, with its reason.</summary>
public enum PriceVerdict
{
    /// <summary>Above retail and not above the customer's ceiling: a sale.</summary>
    Fair,
    /// <summary>Above the ceiling (1.7 times retail, 1.9 for a rich customer).</summary>
    TooHigh,
    /// <summary>Not above retail: too cheap to trust.</summary>
    TooLow,
}
