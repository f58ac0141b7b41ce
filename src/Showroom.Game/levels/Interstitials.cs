using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Where level mode asks for an interstitial (level chosen, activity complete, level restarted
/// or left): the ad facade's call for an ad; with no facade in the run it shows nothing.
/// </summary>
public static class Interstitials
{
    public static void Request()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.ShowAds();
    }
}
