/*
 * Checks the decisions of the Ads facade: which source it shows when several or none are ready,
 * what removing ads stops, how the Amazon build differs, which links it opens and which banner
 * kind it stores. The chain tests name sources by short words, which Units and Unit turn into the
 * ids that AdRig's Ready set holds. The outcome is read from Network.Overlay, the full-window ad
 * now showing, or from the recorded links. The last two tests add a second facade and a second
 * driver beside the static ones.
 */
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class AdFacadeTests
{
    /// <summary>
    /// An empty string gives an empty sequence, not null, so AdRig fills nothing instead of falling
    /// back to its full default set.
    /// </summary>
    private static IEnumerable<string> Units(string ready) => ready.Split(",", StringSplitOptions.RemoveEmptyEntries).Select(s => Unit(s)!);

    /// <summary>
    /// Null for "" equals the id of a missing overlay, so "nothing shown" needs no separate
    /// assertion. An unknown word throws, so a typo in the test data cannot pass unnoticed.
    /// </summary>
    private static string? Unit(string source) => source switch
    {
        "" => null,
        "interstitial" => AdRig.Interstitial,
        "rewarded" => AdRig.Rewarded,
        "video" => AdRig.Video,
        "rewardedVideo" => AdRig.RewardedVideo,
        _ => throw new ArgumentException(source),
    };

    /// <summary>Ready sources, the one shown ("" none) and whether a fresh mobile rewarded load was started on the way.</summary>
    [Theory]
    [InlineData("interstitial,video,rewarded,rewardedVideo", "interstitial", false)]
    [InlineData("video,rewarded,rewardedVideo", "video", false)]
    [InlineData("rewarded,rewardedVideo", "rewarded", true)]
    [InlineData("rewardedVideo", "rewardedVideo", true)]
    [InlineData("interstitial", "interstitial", false)]
    [InlineData("", "", true)]
    public void The_interstitial_chain_stops_at_the_first_ready_source(string ready, string shown, bool freshRewardedLoad)
    {
        using var rig = new AdRig(Units(ready));
        var rewardedBefore = AdmobScript.rewardedAd;
        rig.Facade.ShowAds();
        Assert.Equal(Unit(shown), rig.Network.Overlay?.AdUnitId);
        // Reaching the rewarded source replaces its ad object whether or not it could be shown.
        // The first two rows stop earlier, so theirs stays the same.
        Assert.Equal(freshRewardedLoad, AdmobScript.rewardedAd != rewardedBefore);
    }

    [Theory]
    [InlineData("interstitial,video,rewarded,rewardedVideo", "rewarded")]
    [InlineData("interstitial,video,rewardedVideo", "rewardedVideo")]
    [InlineData("interstitial,video", "interstitial")]
    [InlineData("video", "video")]
    [InlineData("", "")]
    public void The_rewarded_chain_stops_at_the_first_ready_source(string ready, string shown)
    {
        using var rig = new AdRig(Units(ready));
        // With neither rewarded source ready, the chain falls back to the interstitial and then to
        // the video.
        rig.Facade.ShowRewardedVideo();
        Assert.Equal(Unit(shown), rig.Network.Overlay?.AdUnitId);
    }

    [Fact]
    public void Removed_ads_stop_only_the_interstitial_call()
    {
        using var rig = new AdRig();
        rig.Facade.RemoveAds();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.adspurchased));
        rig.Facade.ShowAds();
        Assert.Null(rig.Network.Overlay);

        rig.Facade.ShowBanner();
        rig.Step();
        Assert.Single(rig.OnScreen);
        // The stored flag is not consulted for banners or rewarded videos, which a player can
        // still get after removing ads.
        rig.Facade.ShowRewardedVideo();
        Assert.Equal(AdRig.Rewarded, rig.Network.Overlay?.AdUnitId);
    }

    [Fact]
    public void The_amazon_build_tries_only_the_video_placement_and_links_to_its_own_store()
    {
        // All sources but the plain video are ready, so an empty overlay shows that this build
        // passes them over.
        using (var rig = new AdRig([AdRig.Interstitial, AdRig.Rewarded, AdRig.RewardedVideo], apkFor: "Amazon"))
        {
            var interstitial = rig.Driver.interstitial;
            rig.Facade.ShowAds();
            Assert.Null(rig.Network.Overlay);
            // The same object, still loaded, proves that the interstitial was neither shown nor
            // reloaded.
            Assert.Same(interstitial, rig.Driver.interstitial);
            Assert.True(interstitial!.IsLoaded());

            Assert.True(rig.Facade.AmazonBuild);
            rig.Facade.More_Games();
            Assert.Equal(["amzn://apps/android?p=com.showroom.game"], rig.Launched);
        }
        using (var rig = new AdRig([AdRig.Video], apkFor: "Amazon"))
        {
            rig.Facade.ShowAds();
            Assert.Equal(AdRig.Video, rig.Network.Overlay?.AdUnitId);
        }
    }

    [Fact]
    public void The_android_build_links_to_the_details_page_of_the_reported_application()
    {
        using var rig = new AdRig();
        rig.Facade.Show_Rating();
        rig.Facade.More_Games();
        rig.Facade.ShowPrivacyDocument();
        // Links are compared in the order of the three calls; the first carries the id the device
        // reports.
        Assert.Equal(
            ["https://play.google.com/store/apps/details?id=" + Device.ApplicationId, AdIds.MoreGamesURL, AdIds.PrivacyURL],
            rig.Launched);
    }

    [Fact]
    public void Identifiers_and_the_store_come_from_the_settings_file_and_a_bad_store_is_reported()
    {
        using (var rig = new AdRig(settings: s => s.Set(MonetisationSettings.MoreGamesUrl, "https://example.org/more")))
        {
            rig.Facade.More_Games();
            Assert.Equal(["https://example.org/more"], rig.Launched);
        }
        using (var rig = new AdRig(apkFor: "Kindle"))
        {
            rig.Fixture.ErrorsExpected = true;
            // An unknown store name leaves the facade on Android, and the logged error names both
            // the key and the rejected value.
            Assert.Equal(Ads.APKFor.Android, rig.Facade.apkFor);
            Assert.Contains(rig.Fixture.Errors, e => e.Contains("\"apkFor\"") && e.Contains("Kindle"));
        }
    }

    [Fact]
    public void The_facade_writes_the_banner_kind_at_every_launch()
    {
        // Both rigs share this folder so that the second launch reads what the first one stored.
        // AdRig removes only folders it wrote preferences into, so the test deletes this one
        // itself.
        var dir = Path.Combine(Path.GetTempPath(), "ads-" + Guid.NewGuid().ToString("N"));
        using (var rig = new AdRig(dataPath: dir, bannerType: Ads.BannerType.CustomNative))
        {
            // The stored numbers seen here are 1 for Banner, 2 for the smart banner and 3 for
            // CustomNative.
            Assert.Equal(3, Prefs.GetInt(PrefKeys.banner));
            rig.Facade.ShowBanner();
            rig.Step();
            var custom = Assert.Single(rig.OnScreen);
            Assert.Equal(AdSize.MediumRectangle, custom.Size);
            Assert.Null(custom.Position);
            rig.Facade.ShowAdmobSmartBanner();
            Assert.Equal(2, Prefs.GetInt(PrefKeys.banner));
            rig.Step();
        }
        // The file still says 2 from the smart banner, and building the facade overwrites it with
        // 1.
        using (new AdRig(dataPath: dir, bannerType: Ads.BannerType.Banner))
            Assert.Equal(1, Prefs.GetInt(PrefKeys.banner));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_second_facade_leaves_the_first_in_place_but_still_prompts_and_reloads()
    {
        using var rig = new AdRig();
        var first = rig.Facade;
        var interstitial = rig.Driver.interstitial;
        var second = new GameObject("Second Ads").AddComponent<Ads>();
        rig.Step();
        Assert.Same(first, Ads.Calling);
        Assert.True(second.IsAlive());
        // The second facade does not take over Ads.Calling, but its start-up has still made the
        // shared driver load a new interstitial.
        Assert.NotSame(interstitial, rig.Driver.interstitial);

        rig.Fixture.StepSeconds(2.6f);
        // One prompt comes from each facade.
        Assert.Equal(2, rig.Dialogs.Open.Count);
    }

    [Fact]
    public void A_second_driver_removes_its_own_object()
    {
        using var rig = new AdRig();
        var first = rig.Driver;
        var second = new GameObject("Second Driver").AddComponent<AdmobScript>();
        // No frame is stepped in between: the duplicate's object is gone as soon as AddComponent
        // returns.
        Assert.False(second.gameObject.IsAlive());
        Assert.Same(first, AdmobScript.instance);
    }
}
