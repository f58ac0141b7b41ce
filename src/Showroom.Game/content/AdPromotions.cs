using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The game's own promotions that the built-in ad network serves in turn, and the in-play notice of an ad; the words in the player's language from AdPromotions.resx.</summary>
public static class AdPromotions
{
    private static readonly TextTable Table = new(typeof(AdPromotions));

    /// <summary>The notice in play, 3 seconds before an interstitial.</summary>
    public static string Notice => Table[nameof(Notice)];
    public static string CountDownSeconds => Table[nameof(CountDownSeconds)];
    /// <summary>The count-down notice, followed by the digit.</summary>
    public static string CountDownText => Table[nameof(CountDownText)];

    public static readonly IReadOnlyList<AdCreative> All =
    [
        Promotion("LevelMode", new Color(18, 64, 92), new Color(255, 186, 48)),
        Promotion("Premium", new Color(92, 28, 36), new Color(255, 230, 200)),
        Promotion("UpperFloor", new Color(24, 78, 52), new Color(210, 255, 220)),
        Promotion("Price", new Color(60, 36, 96), new Color(236, 190, 60)),
    ];

    /// <summary>A promotion whose headline and line are the table's texts <paramref name="name"/>Headline and <paramref name="name"/>Line.</summary>
    private static AdCreative Promotion(string name, Color background, Color accent) =>
        new(() => Table[name + "Headline"], () => Table[name + "Line"], background, accent);
}
