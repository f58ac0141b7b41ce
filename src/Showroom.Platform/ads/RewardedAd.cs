/*
 * Supplies just its overlay name, read at each Show and fixed while that overlay is up.
 */
namespace Showroom.Platform;

public sealed class RewardedAd(string adUnitId) : FullScreenAd(adUnitId)
{
    public override string KindName => AdTexts.RewardedVideo;
}
