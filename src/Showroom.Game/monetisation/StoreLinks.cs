using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The rate, more-games and remove-ads controls of the menus, through the ad facade when the run has one.</summary>
public static class StoreLinks
{
    private static Ads? Facade => Ads.Calling.IsAlive() ? Ads.Calling : null;

    public static void Rate() => Facade?.Show_Rating();
    public static void MoreGames() => Facade?.More_Games();
    public static void RemoveAds() => Facade?.RemoveAds();
}
