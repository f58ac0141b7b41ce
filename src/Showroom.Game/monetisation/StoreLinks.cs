using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The rate, more-games and remove-ads controls of the menus, through the ad facade when the run has one.</summary>
public static class StoreLinks
{
    public static void Rate()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.Show_Rating();
    }

    public static void MoreGames()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.More_Games();
    }

    public static void RemoveAds()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.RemoveAds();
    }
}
