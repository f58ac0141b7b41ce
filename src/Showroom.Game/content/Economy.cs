using System.Globalization;

namespace Showroom.Game;

/// <summary>
/// The game's money: what things cost, when cash opens more of the game, and how far above retail
/// customers pay. Every rule and every label that shows one of these numbers reads it here.
/// </summary>
public static class Economy
{
    public const int RampCost = 200;
    /// <summary>Cash at which the premium cars can be unlocked (free mode keeps the cash).</summary>
    public const int CarUnlockCash = 80000;
    /// <summary>Cash at which the upper floor can be opened; level mode charges it.</summary>
    public const int AreaUnlockCash = 50000;

    /// <summary>Share of retail above retail that a customer still pays; a rich customer pays more.</summary>
    public const float Markup = 0.7f;
    public const float RichMarkup = 0.9f;
    /// <summary>The price panel warns above this multiple of retail (and below retail).</summary>
    public const int PriceWarningFactor = 2;

    /// <summary>Cash a fresh store is topped up to, once, for a scripted play-through.</summary>
    public const int AutoplayGrant = 20000;

    /// <summary>"$1500", and "-$5" below zero.</summary>
    public static string Money(long amount)
    {
        var digits = amount.ToString(CultureInfo.InvariantCulture);
        return amount < 0 ? "-$" + digits[1..] : "$" + digits;
    }

    /// <summary>The price ceiling 1 + <paramref name="markup"/> as a multiple of retail, e.g. "1.7x" for 0.7.</summary>
    public static string CeilingTimes(float markup) => TimesRetail(1f + markup);

    /// <summary>Price as a multiple of retail, to one decimal, e.g. "1.7x".</summary>
    public static string TimesRetail(float factor) => factor.ToString("0.0", CultureInfo.InvariantCulture) + "x";

    /// <summary>A ceiling in tenths of retail (17 for 1.7x), for whole-number comparisons.</summary>
    public static int CeilingTenths(float markup) => (int)MathF.Round((1f + markup) * 10f);
}
