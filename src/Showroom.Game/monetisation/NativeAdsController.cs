using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The custom medium rectangle takes the banner's place while this object is enabled.</summary>
public sealed class NativeAdsController : Component
{
    protected override void OnEnable()
    {
        if (!Ads.Calling.IsAlive()) return;
        Ads.Calling.ShowAdmobNative();
        Ads.Calling.HideBanner();
    }

    protected override void OnDisable()
    {
        if (!Ads.Calling.IsAlive()) return;
        Ads.Calling.HideAdmobNative();
        Ads.Calling.ShowBanner();
    }
}
