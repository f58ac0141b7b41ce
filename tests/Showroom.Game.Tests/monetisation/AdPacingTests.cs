/*
 * Checks when ads interrupt play and which banners a screen's components put up. The components
 * under test are added through AdRig's moreSceneData callback, so they are created after the ad
 * services they call. For the pacing, Play runs the clock in fixed frames and counts what appears.
 * The banner tests switch objects on and off and compare what is on screen with the driver's own
 * list.
 */
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class AdPacingTests
{
    private static AdsShow Pacer()
    {
        var canvas = UiFactory.Canvas("Play HUD");
        Text Label(string name) => UiFactory.Label(canvas.transform, name, "", UiFactory.Top, default, new(400, 40));
        var pacer = new GameObject("Ad Pacing").AddComponent<AdsShow>();
        pacer.AdTextToShow = Label("Ad Notice");
        pacer.AdTextToShow.text = "An ad is coming";
        pacer.CountText = Label("Count");
        pacer.Seconds = Label("Seconds");
        // The notice starts hidden, so the first time it shows is a change that Play can count.
        pacer.AdTextToShow.gameObject.SetActive(false);
        return pacer;
    }

    /// <summary>
    /// Notices fall at 90 and 210 s and ads at 93 and 213 s, so 92 s has a notice without its ad
    /// and 250 s has two of each. Removing ads stops the ads but not the notices.
    /// </summary>
    [Theory]
    [InlineData(80, false, 0, 0)]
    [InlineData(92, false, 1, 0)]
    [InlineData(100, false, 1, 1)]
    [InlineData(250, false, 2, 2)]
    [InlineData(100, true, 1, 0)]
    [InlineData(250, true, 2, 0)]
    public void Notices_come_at_90_s_and_then_every_120_s_with_an_ad_3_s_later(float seconds, bool adsRemoved, int notices, int ads)
    {
        // Filled in by the callback while the rig is set up, so it must not be used before that.
        AdsShow pacer = null!;
        using var rig = new AdRig(moreSceneData: () => pacer = Pacer());
        if (adsRemoved) rig.Facade.RemoveAds();
        Assert.Equal((notices, ads), Play(rig, pacer, seconds));
    }

    /// <summary>Plays in quarter-second frames, a fast clock that lands on every whole second, counting notices and ads.</summary>
    private static (int notices, int ads) Play(AdRig rig, AdsShow pacer, float seconds)
    {
        int notices = 0, ads = 0;
        bool noticeWas = false;
        // Four frames a second: 92 s is 368 frames. A quarter is exact in binary, so the frame
        // times add up without drift.
        for (int frame = 0; frame < (int)(seconds * 4); frame++)
        {
            rig.Fixture.Step(1, 0.25f);
            if (rig.Network.Overlay != null)
            {
                ads++;
                // Closing it at once keeps one ad from being counted again in the next frame and
                // lets play time go on.
                rig.Network.CloseOverlay();
            }
            bool notice = pacer.AdTextToShow.gameObject.activeSelf;
            // Counts only the change from hidden to shown, as a notice stays up over many frames.
            if (notice && !noticeWas) notices++;
            noticeWas = notice;
        }
        return (notices, ads);
    }

    [Fact]
    public void The_banners_of_a_screen_are_the_stored_kind_a_centred_smart_banner_and_the_medium_rectangle()
    {
        using var rig = new AdRig(moreSceneData: () => new GameObject("Banners").AddComponent<BannerScript>());
        rig.Step();
        var shown = rig.OnScreen.Select(b => (b.Size, b.Position)).ToList();
        Assert.Equal([(AdSize.Banner, AdPosition.Bottom), (AdSize.SmartBanner, AdPosition.Center), (AdSize.MediumRectangle, (AdPosition?)null)], shown);
    }

    [Fact]
    public void The_banner_follows_its_object_and_the_medium_rectangle_takes_its_place_while_enabled()
    {
        GameObject banner = null!, native = null!;
        using var rig = new AdRig(moreSceneData: () =>
        {
            banner = new GameObject("Banner");
            banner.AddComponent<admobbanner>();
            native = new GameObject("Native");
            // Switched off before the component is added, so nothing is requested until the loop
            // enables it.
            native.SetActive(false);
            native.AddComponent<NativeAdsController>();
        });
        rig.Step();
        Assert.Equal(AdSize.Banner, Assert.Single(rig.OnScreen).Size);
        banner.SetActive(false);
        // No step is needed; switching the object off hides its banner at once.
        Assert.Empty(rig.OnScreen);

        var bannerRequests = new List<BannerView>();
        for (int i = 0; i < 2; i++)
        {
            native.SetActive(true);
            rig.Step();
            Assert.Equal(AdSize.MediumRectangle, Assert.Single(rig.OnScreen).Size);
            native.SetActive(false);
            bannerRequests.Add(rig.Driver.bannerView!);
            rig.Step();
        }
        var customs = rig.Driver.banners.Where(b => b.Size == AdSize.MediumRectangle).ToList();
        Assert.Equal(2, customs.Count);
        Assert.All(customs, c => Assert.True(c.IsHidden));
        // Each time the rectangle goes, the driver holds a different standard banner, so it was
        // requested anew.
        Assert.Equal(2, bannerRequests.Distinct().Count());
    }
}
