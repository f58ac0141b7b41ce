using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The rate, more-games, privacy and remove-ads controls of the menus, through the ad facade when the run has one.</summary>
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

    /// <summary>The privacy page of the settings; it needs no facade.</summary>
    public static void Privacy()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.ShowPrivacyDocument();
        else Device.OpenAddress(AdIds.PrivacyURL);
    }

    public static void RemoveAds()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.RemoveAds();
    }
}
