using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Where a screen asks for an interstitial (free mode chosen, new game, resume, level chosen,
/// activity complete, level restarted or left): the ad facade's call for an ad; with no facade in
/// the run it shows nothing.
/// </summary>
public static class Interstitials
{
    public static void Request()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.ShowAds();
    }
}
