using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A screen's banners when it starts: the stored kind, a smart banner in the centre and the custom medium rectangle.</summary>
public sealed class BannerScript : Component
{
    protected override void Start()
    {
        if (!Ads.Calling.IsAlive()) return;
        Ads.Calling.ShowAdmobBanner();
        Ads.Calling.CreateNewAdmobBanner(AdSize.SmartBanner, AdPosition.Center);
        Ads.Calling.CreateNewAdmobBanner(AdSize.MediumRectangle, AdPosition.TopLeft);
    }
}
