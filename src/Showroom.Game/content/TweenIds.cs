namespace Showroom.Game;

/// <summary>Ids of the HUD's message tweens, as the managers play them.</summary>
public static class TweenIds
{
    public const string NotEnoughCash = "Not Enough Cash";
    public const string PriceWarning = "price_high_low";
}
