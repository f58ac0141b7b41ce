using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The captions of the named sounds that carry meaning, in the player's language from CaptionTexts.resx.</summary>
public static class CaptionTexts
{
    private static readonly TextTable Table = new(typeof(CaptionTexts));

    public static string Door => Table[nameof(Door)];
    public static string CashIn => Table[nameof(CashIn)];
    public static string CashOut => Table[nameof(CashOut)];
    public static string Sale => Table[nameof(Sale)];
    public static string Refusal => Table[nameof(Refusal)];
    public static string Unlock => Table[nameof(Unlock)];
}
