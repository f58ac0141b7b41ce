/*
 * Adds only a localised overlay name to the inherited loading and showing.
 */
namespace Showroom.Platform;

public sealed class InterstitialAd(string adUnitId) : FullScreenAd(adUnitId)
{
    public override string KindName => AdTexts.Interstitial;
}
