/*
 * Opens real game scenes on an AdRig and works their own buttons, to prove that each screen is
 * connected to the ad services, the analytics and the store links. Control finds a button by name,
 * rig.Click presses it through the input state, and the outcome is read from the network, the
 * launched links, the dialogs or the log. Starting conditions such as the mode or the level are
 * passed as preference JSON, which the rig stores before the engine starts. Further tests cover
 * where banners sit, when they go, and how play pauses behind an ad.
 */
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The game's screens reach the ads, analytics and store links through their own controls.</summary>
public sealed class AdWiringTests
{
    /// <summary>
    /// Hidden buttons are ignored, so a name may occur more than once in a scene as long as only
    /// one of them is active.
    /// </summary>
    private static Button Control(string name) => Assert.Single(World.FindAll<Button>(), b => b.name == name && b.gameObject.activeInHierarchy);

    [Theory]
    [InlineData(GameMenuScene.Name, "NewGame")]
    [InlineData(GameMenuScene.Name, "Resume_Btn")]
    [InlineData(ModeSelectionScene.Name, "FreeMode")]
    [InlineData(LevelSelectionScene.Name, "Level 0")]
    public void A_menu_choice_asks_for_an_interstitial_and_the_removed_ads_flag_stops_it(string scene, string control)
    {
        foreach (bool removed in new[] { false, true })
        {
            // With two dollar signs, single braces are plain JSON and only double braces insert a
            // value.
            using var rig = new AdRig(open: scene, prefs: $$"""{"Activity": 5, "adspurchased": {{(removed ? 1 : 0)}}}""");
            // As after a saved showroom: the resume control is shown.
            if (control == "Resume_Btn") World.FindFirst<UiManager>()!.Resume_Btn!.SetActive(true);
            rig.Click(Control(control));
            // The run without the flag proves that the control does ask for an ad; otherwise the
            // empty result with the flag would mean nothing.
            Assert.Equal(removed ? null : AdRig.Interstitial, rig.Network.Overlay?.AdUnitId);
        }
    }

    [Fact]
    public void The_remove_ads_control_says_what_it_stops_asks_first_and_then_says_so()
    {
        using var rig = new AdRig(open: GameMenuScene.Name);
        var remove = Control("RemoveAds");
        Assert.True(remove.IsInteractable);
        Assert.Equal(FrontEndTexts.RemoveAdsCaption, remove.GetComponentInChildren<Text>()!.text);
        rig.Click(remove);
        rig.Step();
        // The first click only opens the question; the flag must not change before it is answered.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.adspurchased));
        rig.Click(Control("No"));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.adspurchased));
        Assert.Null(World.Find("RemoveAdsDialog"));

        // The same button has to work again after "No", so the whole path is repeated with "Yes".
        rig.Click(remove);
        rig.Step();
        rig.Click(Control("Yes"));
        rig.Step();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.adspurchased));
        Assert.False(remove.IsInteractable);
        Assert.Equal(RemoveAdsControl.RemovedCaption, remove.GetComponentInChildren<Text>()!.text);
        // NewGame otherwise brings an interstitial, so an empty overlay shows that the purchase
        // took effect without a restart.
        rig.Click(Control("NewGame"));
        Assert.Null(rig.Network.Overlay);
    }

    [Theory]
    [InlineData(GameMenuScene.Name)]
    [InlineData(MainMenuScene.Name)]
    public void Rate_and_more_games_controls_open_the_store_links(string scene)
    {
        using var rig = new AdRig(open: scene, prefs: """{"Language": 1}""");
        rig.Click(Control("RateUs"));
        rig.Click(Control("MoreGames"));
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.showroom.game", AdIds.MoreGamesURL], rig.Launched);
    }

    [Fact]
    public void A_link_that_cannot_be_opened_says_so_with_its_address()
    {
        using var rig = new AdRig(open: GameMenuScene.Name, prefs: """{"Language": 1}""");
        // Replaces the rig's recording launcher with one that reports failure for every link.
        rig.Engine.GetSystem<DeviceServices>().Launcher = _ => false;
        rig.Click(Control("MoreGames"));
        var notice = Assert.Single(rig.Dialogs.Open);
        var texts = notice.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Contains(DeviceServices.CannotOpenTitle, texts);
        // Only the end is compared, since the address follows a message whose wording is not
        // checked here.
        Assert.Contains(texts, t => t.EndsWith(AdIds.MoreGamesURL, StringComparison.Ordinal));
        rig.Click(rig.DialogButton("OK"));
        Assert.Empty(rig.Dialogs.Open);
    }

    [Theory]
    [InlineData(GameMenuScene.Name, "Main Menu")]
    [InlineData(ShowRoomTestScene.Name, "Game Play")]
    [InlineData(LevelsGameplayScene.Name, "Game Play")]
    public void Screens_send_their_screen_view_when_they_start(string scene, string title)
    {
        // Created before the rig, because its endpoint has to be known when the settings are
        // applied. It is also disposed after it, so it outlives the sender.
        using var listener = new HitListener();
        using var rig = new AdRig(open: scene, settings: s => s.Set(MonetisationSettings.AnalyticsEndpoint, listener.Endpoint));
        // Spaces in the title are sent as plus signs: "Main Menu" arrives as "Main+Menu".
        Assert.EndsWith($"&cd={title.Replace(' ', '+')}&qt=2500&z=185", listener.Next());
    }

    [Fact]
    public void Without_the_services_a_screen_view_is_skipped_and_each_caller_behaves_as_its_screen_says()
    {
        // A bare fixture without AdRig, so no ad or analytics services are built before these
        // screens start.
        using var f = new EngineFixture(GameScenes.Registry());
        f.Engine.Scenes.LoadImmediately(GameMenuScene.Name);
        f.Step();
        // Both texts are compared as they are logged, spelling included, and each screen has its
        // own.
        Assert.Contains("throw", f.Engine.Log.Lines.Select(l => l.Text));
        f.Engine.Scenes.LoadImmediately(LevelsGameplayScene.Name);
        f.Step();
        Assert.Contains("Anaylytics", f.Engine.Log.Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(GameMenuScene.Name)]
    [InlineData(ModeSelectionScene.Name)]
    [InlineData(LevelSelectionScene.Name)]
    public void A_menu_banner_sits_along_the_bottom_edge_over_no_control(string scene)
    {
        using var rig = new AdRig(open: scene);
        rig.Step(2);
        var banner = Assert.Single(rig.OnScreen);
        Assert.Equal((AdSize.Banner, AdPosition.Bottom), (banner.Size, banner.Position));
        // The size has to match the window: 720 is the rig's default screen height.
        var area = banner.PixelRect(1280, 720);
        var layout = rig.Engine.GetSystem<UiSystem>().Layout;
        // Controls that are gone or switched off cannot be covered, so they are left out.
        foreach (var element in layout.Elements.Where(e => e.control.IsAlive() && e.control.isActiveAndEnabled))
            Assert.False(Overlaps(area, element.rect), $"the banner covers {element.control!.name} at {element.rect}");
    }

    [Fact]
    public void The_banner_goes_when_its_screen_does_and_play_has_no_banner()
    {
        using var rig = new AdRig(open: GameMenuScene.Name);
        Assert.Single(rig.OnScreen);
        rig.Engine.Scenes.LoadImmediately(ShowRoomTestScene.Name);
        rig.Step();
        Assert.Empty(rig.OnScreen);
        // Play has the timed full-window ads in place of a banner.
        Assert.NotNull(World.FindFirst<AdsShow>());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_guided_first_level_has_no_in_play_ads(int level, bool paced)
    {
        // Activity carries the level number, and level 0 is the guided one.
        using var rig = new AdRig(open: LevelsGameplayScene.Name, prefs: $$"""{"Mode": 1, "Activity": {{level}}}""");
        Assert.Equal(paced, World.FindFirst<AdsShow>().IsAlive());
    }

    [Fact]
    public void The_ad_test_screen_is_reached_from_the_game_menu_only_in_a_developer_run()
    {
        using (var rig = new AdRig(open: GameMenuScene.Name))
            Assert.DoesNotContain(World.FindAll<Button>(), b => b.name == "AdTest");
        using (var rig = new AdRig(open: GameMenuScene.Name, options: new SceneOptions { Developer = true }))
        {
            rig.Click(Control("AdTest"));
            // Steps until the scene change is done, but for at most 600 frames, so that a change
            // that never comes fails the assertion below instead of hanging.
            for (int i = 0; i < 600 && rig.Engine.Scenes.ActiveScene.name != AdTestScene.Name; i++) rig.Step();
            rig.Step();
            Assert.Equal(AdTestScene.Name, rig.Engine.Scenes.ActiveScene.name);
            // The facade built in the first scene is still the one in use after the scene changes.
            Assert.Same(rig.Facade, Ads.Calling);
            Assert.Equal("Android", World.FindFirst<Demo>()!.BuildName.text);
        }
    }

    [Fact]
    public void The_showroom_stands_still_behind_an_interstitial_and_goes_on_from_there_once_it_is_closed()
    {
        using var rig = new AdRig(open: ShowRoomTestScene.Name);
        rig.Fixture.StepSeconds(1f);
        var player = World.FindFirst<FirstPersonController>()!.transform;
        var (time, position) = (Time.time, player.position);

        // Asks for the ad directly instead of playing up to the pacer's first one.
        World.FindFirst<AdsShow>()!.AdsFunc();
        Assert.NotNull(rig.Network.Overlay);
        // The walk key is held while the ad is up, so an unchanged position shows that input does
        // not move the player.
        rig.Engine.Input.SetKey(Key.W, true);
        // Half a second past the wait after which the ad can be closed.
        rig.Fixture.StepSeconds(AdOverlay.CloseAfterSeconds + 0.5f);
        Assert.Equal((time, position), (Time.time, player.position));

        rig.Engine.Input.SetKey(Key.W, false);
        rig.Press(AdOverlay.CloseButtonRect(1280, 720).center, true);
        Assert.Null(rig.Network.Overlay);
        // The frame that closes the ad does not advance play time yet.
        Assert.Equal(time, Time.time);
        rig.Press(AdOverlay.CloseButtonRect(1280, 720).center, false);
        // Only the release frame has counted. The range accepts one frame length with half a frame
        // either way, which leaves room for rounding but not for a jump over the time spent in the
        // ad.
        Assert.InRange(Time.time - time, 0.5f * EngineFixture.Delta, 1.5f * EngineFixture.Delta);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at 50 and one starting at 50 are apart.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}

/// <summary>The banner does not stay bright over a loading screen that dims everything else.</summary>
public sealed class BannerOverLoadingTests
{
    [Fact]
    public void The_banner_goes_while_the_loading_panel_shows()
    {
        using var rig = new AdRig(open: ModeSelectionScene.Name, prefs: """{"Activity": 5}""");
        rig.Settle();
        // Without a banner here, the empty screen at the end would prove nothing.
        Assert.NotEmpty(rig.OnScreen);
        rig.Click(Assert.Single(World.FindAll<Button>(), b => b.name == "LevelMode"));
        rig.Step();
        // Comparing with true makes a missing panel fail as well as a hidden one.
        Assert.True(World.Find("Loading_Panel")?.activeInHierarchy == true, "no loading panel");
        Assert.Empty(rig.OnScreen);
    }
}
