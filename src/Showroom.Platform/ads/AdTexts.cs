namespace Showroom.Platform;

/// <summary>The words the local ads show around the game's promotions, in the player's language from AdTexts.resx.</summary>
public static class AdTexts
{
    private static readonly TextTable Table = new(typeof(AdTexts));

    /// <summary>The full-window ad's mark, over the kind of ad.</summary>
    public static string Mark => Table[nameof(Mark)];
    /// <summary>The full-window ad's count-down to its close button.</summary>
    public static string CloseIn(int seconds) => Table.Format(nameof(CloseIn), seconds);
    /// <summary>The corner tag of a banner.</summary>
    public static string BannerTag => Table[nameof(BannerTag)];
    public static string Interstitial => Table[nameof(Interstitial)];
    public static string RewardedVideo => Table[nameof(RewardedVideo)];
    public static string Video => Table[nameof(Video)];
    public static string OwnHeadline => Table[nameof(OwnHeadline)];
    public static string OwnLine => Table[nameof(OwnLine)];
}
