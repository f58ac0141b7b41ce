/*
 * Exercises AdmobScript, reached as rig.Driver, both directly and through the Ads facade, and
 * checks the banners, interstitials and rewarded videos it holds. Each test builds an AdRig, whose
 * Ready set decides which units fill, and makes its requests. It then steps frames to bring
 * banners on screen, or calls Settle so that ad events reach their handlers and the log. Several
 * tests keep the object a driver field refers to before a call, because the call may put a new one
 * in its place.
 */
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class AdDriverTests
{
    [Fact]
    public void Showing_the_stored_banner_twice_replaces_it()
    {
        using var rig = new AdRig();
        rig.Facade.ShowBanner();
        var first = rig.Driver.bannerView!;
        rig.Facade.ShowBanner();
        rig.Step();
        Assert.True(first.IsDestroyed);
        var banner = Assert.Single(rig.OnScreen);
        Assert.Equal((AdSize.Banner, AdPosition.Bottom), (banner.Size, banner.Position));
        // The destroyed view stays in the driver's list, so the count is of banners made and not
        // of banners showing.
        Assert.Equal(2, rig.Driver.banners.Count);
    }

    [Fact]
    public void A_new_smart_banner_joins_the_standard_one_and_hiding_takes_only_the_newest()
    {
        using var rig = new AdRig();
        rig.Facade.ShowBanner();
        var standard = rig.Driver.bannerView!;
        rig.Facade.CreateNewAdmobBanner(AdSize.SmartBanner, AdPosition.Top);
        rig.Step();
        Assert.Equal(2, rig.OnScreen.Count);
        rig.Facade.HideBanner();
        // HideBanner acts on the view made last, the smart one, so the standard one is left.
        Assert.Same(standard, Assert.Single(rig.OnScreen));

        rig.Facade.ShowAdmobNative();
        rig.Facade.ShowAdmobNative();
        rig.Step();
        var newer = rig.Driver.customBannerView!;
        rig.Facade.HideGivenAdmobBanner(Ads.BannerType.CustomNative);
        Assert.True(newer.IsHidden);
        // Three were on screen, the standard banner and two native ones; only the one
        // customBannerView refers to was hidden.
        Assert.Equal(2, rig.OnScreen.Count);
    }

    [Fact]
    public void Hiding_the_given_banner_or_smart_banner_hides_the_same_view()
    {
        using var rig = new AdRig();
        foreach (var kind in new[] { Ads.BannerType.Banner, Ads.BannerType.SmartBanner })
        {
            rig.Facade.ShowBanner();
            rig.Step();
            rig.Facade.HideGivenAdmobBanner(kind);
            Assert.True(rig.Driver.bannerView!.IsHidden);
            Assert.Empty(rig.OnScreen);
        }
    }

    /// <summary>
    /// The division is cut off, not rounded: 720 / 13 = 55.4 gives 55, and 1920 / 13 = 147.7 gives
    /// 147.
    /// </summary>
    [Theory]
    [InlineData(720, 55)]
    [InlineData(1920, 147)]
    public void The_custom_banner_sits_five_units_in_and_a_thirteenth_of_the_screen_down(int screenHeight, int y)
    {
        using var rig = new AdRig(screenHeight: screenHeight);
        rig.Facade.CreateNewAdmobBanner(AdSize.MediumRectangle, AdPosition.BottomRight);
        var custom = rig.Driver.customBannerView!;
        // A banner placed by coordinates has no named position, so BottomRight is not kept.
        Assert.Equal((5, y, (AdPosition?)null), (custom.CustomX, custom.CustomY, custom.Position));
        Assert.Equal(AdSize.MediumRectangle, custom.Size);
        Assert.Equal(AdRig.BannerUnit, custom.AdUnitId);
    }

    [Fact]
    public void Banner_requests_report_the_load_only_once_it_has_arrived()
    {
        using var rig = new AdRig();
        // False even with zero latency, since the load completes only after the call has returned.
        Assert.False(rig.Driver.RequestBanner(AdSize.Banner, AdPosition.Top));
        rig.Step();
        rig.Settle();
        Assert.True(rig.Driver.bannerView!.IsOnScreen);

        // Nothing fills from here on, so the next request fails while the banner already loaded is
        // unaffected.
        rig.Ready.Clear();
        rig.Driver.RequestCustomBanner();
        rig.Step();
        rig.Settle();
        Assert.Contains("HandleFailedToReceiveAd event received with message: No fill", rig.Lines);
        Assert.Equal(AdLoadState.Failed, rig.Driver.customBannerView!.LoadState);
    }

    [Fact]
    public void Destroying_all_banners_takes_every_view_the_driver_made()
    {
        using var rig = new AdRig();
        rig.Facade.ShowBanner();
        rig.Facade.CreateNewAdmobBanner(AdSize.SmartBanner, AdPosition.Center);
        rig.Facade.ShowAdmobNative();
        rig.Step();
        Assert.Equal(3, rig.OnScreen.Count);
        rig.Driver.DestroyAllBanners();
        Assert.Empty(rig.Network.Banners);
        // The network has dropped the three views, but the driver's list still names them.
        Assert.Equal(3, rig.Driver.banners.Count);
    }

    [Fact]
    public void An_interstitial_is_reloaded_when_shown_and_one_that_failed_stays_failed()
    {
        using (var rig = new AdRig())
        {
            var shown = rig.Driver.interstitial!;
            Assert.True(rig.Facade.ShowAdMobInterstitial());
            Assert.NotSame(shown, rig.Driver.interstitial);
            // Showing starts the next load at once, so the field already holds a new ad that is
            // not yet ready.
            Assert.Equal(AdLoadState.Loading, rig.Driver.interstitial!.LoadState);
            rig.Settle();
            Assert.Contains("HandleAdOpened event received", rig.Lines);
        }
        using (var rig = new AdRig([]))
        {
            var failed = rig.Driver.interstitial!;
            rig.Settle();
            Assert.Contains("HandleFailedToReceiveAd event received with message: No fill", rig.Lines);
            // A new request would now fill. Three failed tries and the same object at the end
            // prove that none is made.
            rig.Ready.Add(AdRig.Interstitial);
            for (int i = 0; i < 3; i++)
            {
                Assert.False(rig.Facade.ShowAdMobInterstitial());
                rig.Step();
            }
            Assert.Same(failed, rig.Driver.interstitial);
            Assert.Equal(AdLoadState.Failed, failed.LoadState);
        }
    }

    [Fact]
    public void A_rewarded_video_still_loading_reports_false_and_restarts_its_load()
    {
        // This setting is applied after the rig's own zero latency, and five seconds keep the ad
        // loading throughout the test.
        using var rig = new AdRig(settings: s => s.Set(AdNetworkSettings.LatencySeconds, 5));
        var loading = AdmobScript.rewardedAd!;
        Assert.Equal(AdLoadState.Loading, loading.LoadState);
        Assert.False(rig.Driver.ShowRewardBasedVideo());
        Assert.NotSame(loading, AdmobScript.rewardedAd);
        Assert.Null(rig.Network.Overlay);
    }

    [Fact]
    public void The_ad_events_log_their_lines_off_the_frame_loop()
    {
        using var rig = new AdRig();
        rig.Settle();
        Assert.Contains("HandleAdLoaded event received", rig.Lines);
        rig.Facade.ShowAds();
        rig.Network.CloseOverlay();
        rig.Settle();
        // The filter keeps log order, so this checks that each line appears once and that opened
        // comes before closed.
        Assert.Equal(["HandleAdOpened event received", "HandleAdClosed event received"],
            rig.Lines.Where(l => l is "HandleAdOpened event received" or "HandleAdClosed event received"));
    }
}
