namespace Showroom.Game;

/// <summary>
/// The entries of the ad test screen's lists, by index. Indexes the screen does nothing with are
/// headings, so that every entry a player can pick either fires its ad operation or names a group.
/// </summary>
public static class AdTestEntries
{
    public static readonly string[] Individual =
        ["Single sources", "Mobile network interstitial", "— video network —", "Video network interstitial", "Mobile network rewarded", "— rewarded —", "Video network rewarded"];
    public static readonly string[] InHouse = ["In-house ads (none)"];
    public static readonly string[] Banners = ["Hide banners", "Show banner", "— custom —", "Show medium rectangle"];
    public static readonly string[] Rewarded = ["Rewarded videos", "— sources —", "Video network rewarded", "Mobile network rewarded"];
    public static readonly string[] DevOps = ["Facade", "Show an ad", "Store page", "More games", "Rating prompt"];
}
