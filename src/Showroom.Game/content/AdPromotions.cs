using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The game's own promotions that the built-in ad network serves in turn.</summary>
public static class AdPromotions
{
    /// <summary>The notice in play, 3 seconds before an interstitial.</summary>
    public const string Notice = "An ad is coming up in a moment";
    public const string CountDownSeconds = "seconds";

    public static readonly IReadOnlyList<AdCreative> All =
    [
        new("Level mode", "Fifteen levels of dealership goals. Can you sell them all?", new Color(18, 64, 92), new Color(255, 186, 48)),
        new("Premium cars", "Reach 80000 cash and the second group of cars is yours to sell.", new Color(92, 28, 36), new Color(255, 230, 200)),
        new("The upper floor", "Open the gallery upstairs at 50000 cash: eight more ramps.", new Color(24, 78, 52), new Color(210, 255, 220)),
        new("Price it right", "Customers buy above retail and at most 1.7 times it. Rich ones pay more.", new Color(60, 36, 96), new Color(236, 190, 60)),
    ];
}
