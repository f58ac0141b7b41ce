using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The banner is shown while this object is enabled.</summary>
public sealed class admobbanner : Component
{
    protected override void OnEnable()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.ShowBanner();
    }

    protected override void OnDisable()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.HideBanner();
    }
}
