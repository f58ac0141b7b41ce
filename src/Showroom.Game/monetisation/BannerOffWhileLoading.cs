using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// On a loading panel: the banner goes while the panel dims the screen (else it would stay bright
/// over it), and comes back if the panel closes on a screen that shows one.
/// </summary>
public sealed class BannerOffWhileLoading : Component
{
    protected override void OnEnable()
    {
        if (Ads.Calling.IsAlive()) Ads.Calling.HideBanner();
    }

    protected override void OnDisable()
    {
        if (!this.IsAlive() || !Ads.Calling.IsAlive()) return;
        var host = World.FindFirst<admobbanner>();
        if (host.IsAlive() && host!.isActiveAndEnabled) Ads.Calling!.ShowBanner();
    }
}
