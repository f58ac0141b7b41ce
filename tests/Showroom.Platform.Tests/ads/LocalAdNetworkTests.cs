/*
 * Runs the local ad network frame by frame and checks loading, full-window ads, banner layout and
 * the network probe. Most tests start from Fixture, which lets ads fill and sets the latency, then
 * ask for an ad and step the engine until it is served. Ad events are raised on another thread
 * than the frame loop, so a test calls WaitForEvents before it relies on what a handler stored.
 * The full-window tests send mouse and key input through the engine while the ad is up.
 */
using System.Net;
using System.Net.Sockets;

namespace Showroom.Platform.Tests;

public sealed class LocalAdNetworkTests
{
    /// <summary>
    /// With adsFill true the fixture does not install its refuse-everything FillDecision. At the
    /// default latency of zero a load is served by the next steps.
    /// </summary>
    private static EngineFixture Fixture(double latency = 0)
    {
        var f = new EngineFixture(adsFill: true);
        Settings.Set(AdNetworkSettings.LatencySeconds, latency);
        return f;
    }

    /// <summary>
    /// At 60 frames a second, 0.9 s is 54 frames and the further 0.2 s brings it to 66, so the
    /// one-second latency (60 frames) is passed with six frames to spare on either side.
    /// </summary>
    [Fact]
    public void A_load_is_served_after_the_latency_and_its_event_arrives_off_the_frame_loop()
    {
        using var f = Fixture(latency: 1);
        var ad = new InterstitialAd("unit/1");
        int loadedOn = -1, frameThread = Environment.CurrentManagedThreadId;
        ad.OnAdLoaded += (_, _) =>
        {
            loadedOn = Environment.CurrentManagedThreadId;
            Log.Info("loaded");
        };
        ad.LoadAd(AdRequest.Default);
        f.StepSeconds(0.9f);
        Assert.False(ad.IsLoaded());
        f.StepSeconds(0.2f);
        Assert.True(ad.IsLoaded());
        Assert.True(f.Engine.GetSystem<LocalAdNetwork>().WaitForEvents(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(frameThread, loadedOn);
        // The starting value -1 also differs from the frame thread's id, so this line is what
        // proves that the handler ran.
        Assert.Contains("loaded", f.Engine.Log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Rates 0 and 1 leave nothing to chance, so the counts can be exact.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 20)]
    public void The_fill_rate_decides_how_many_loads_are_served(double rate, int served)
    {
        using var f = Fixture();
        Settings.Set(AdNetworkSettings.FillRate, rate);
        var ads = Enumerable.Range(0, 20).Select(i => new RewardedAd($"unit/{i}")).ToList();
        var failures = new List<string>();
        foreach (var ad in ads)
        {
            // The handlers run off the test's thread and List is not made for concurrent use,
            // hence the lock.
            ad.OnAdFailedToLoad += (_, e) => { lock (failures) failures.Add(e.Message); };
            ad.LoadAd(AdRequest.Default);
        }
        f.Engine.GetSystem<LocalAdNetwork>().FillDecision = null;
        f.Step();
        f.Engine.GetSystem<LocalAdNetwork>().WaitForEvents(TimeSpan.FromSeconds(10));
        Assert.Equal(served, ads.Count(a => a.IsLoaded()));
        Assert.All(failures, m => Assert.Equal("No fill", m));
        // Each of the 20 loads ends either served or failed. At rate 1 the list is empty and the
        // check on the messages passes with nothing to look at.
        Assert.Equal(20 - served, failures.Count);
    }

    [Theory]
    [InlineData("adLatencySeconds", -2.0)]
    [InlineData("adFillRate", 1.5)]
    public void A_setting_out_of_range_is_reported_once_and_a_sound_value_used(string key, double value)
    {
        using var f = Fixture();
        f.ErrorsExpected = true;
        f.Engine.GetSystem<LocalAdNetwork>().FillDecision = null;
        Settings.Set(key == "adFillRate" ? AdNetworkSettings.FillRate : AdNetworkSettings.LatencySeconds, value);
        // Two loads make the network need the bad setting more than once, while the Single check
        // below allows one error line.
        var ads = new[] { new InterstitialAd("a"), new InterstitialAd("b") };
        foreach (var ad in ads) ad.LoadAd(AdRequest.Default);
        f.StepSeconds(1.1f);
        Assert.All(ads, a => Assert.True(a.IsLoaded()));
        Assert.Contains(key, Assert.Single(f.Errors));
    }

    [Fact]
    public void A_full_window_ad_holds_the_game_and_sound_until_it_is_closed_after_its_count_down()
    {
        using var f = Fixture();
        var counter = new GameObject("Counter").AddComponent<FrameCounter>();
        var ad = new InterstitialAd("unit/1");
        bool closed = false;
        ad.OnAdClosed += (_, _) => closed = true;
        ad.LoadAd(AdRequest.Default);
        f.Step(10);
        // Taken just before the ad opens, to be compared once the countdown is over.
        var (updates, seen, gameTime, frame) = (counter.updates, counter.seen, Time.time, Time.frameCount);
        // Compared with 1 again later: the ad must hold the game without touching the time scale.
        Time.timeScale = 1f;

        ad.Show();
        var network = f.Engine.GetSystem<LocalAdNetwork>();
        var overlay = network.Overlay!;
        Assert.Equal(("Advertisement", 3), (AdTexts.Mark, overlay.SecondsToClose));
        var audio = f.Engine.GetSystem<AudioSystem>();
        // Silencing and pausing are separate states; the ad uses the first and leaves the game's
        // own pause flag alone.
        Assert.True(audio.Silenced);
        Assert.False(audio.paused);

        var close = AdOverlay.CloseButtonRect(1280, 720).center;
        f.Engine.Input.MousePosition = close;
        // Both clicks come too early. Each round is 60 frames plus the two that Click steps, so
        // the loop ends after 124 frames, about 2.07 s into a countdown of 3. The 66 frames after
        // it make 190, past the 180 needed.
        for (int i = 0; i < 2; i++)
        {
            f.StepSeconds(1f);
            Click(f);
            Assert.Same(overlay, network.Overlay);
        }
        f.StepSeconds(1.1f);
        Assert.Equal(0, overlay.SecondsToClose);
        Assert.Equal((updates, seen, gameTime, frame, 1f), (counter.updates, counter.seen, Time.time, Time.frameCount, Time.timeScale));

        Click(f);
        Assert.Null(network.Overlay);
        Assert.False(audio.Silenced);
        network.WaitForEvents(TimeSpan.FromSeconds(10));
        Assert.True(closed);
        // The click's release frame is the first the game runs again, from where it stood.
        Assert.Equal(updates + 1, counter.updates);
        // One frame of game time, give or take half a frame for rounding: the seconds spent in the
        // ad must not be caught up.
        Assert.InRange(Time.time - gameTime, EngineFixture.Delta * 0.5f, EngineFixture.Delta * 1.5f);
    }

    [Fact]
    public void Escape_closes_a_full_window_ad_once_it_may_be_closed()
    {
        using var f = Fixture();
        var network = f.Engine.GetSystem<LocalAdNetwork>();
        f.Engine.GetSystem<VideoAdNetwork>().Initialize("1000001", testMode: true);
        f.Step();
        Assert.True(f.Engine.GetSystem<VideoAdNetwork>().Show("rewardedVideo"));
        // Showing uses up the loaded ad, so the placement is not ready again until the ad has
        // closed and another frame has run.
        Assert.False(f.Engine.GetSystem<VideoAdNetwork>().IsReady("rewardedVideo"));
        // 186 frames, just beyond the three-second countdown.
        f.StepSeconds(3.1f);
        f.Engine.Input.Press(Key.Escape);
        f.Step();
        Assert.Null(network.Overlay);
        f.Step();
        Assert.True(f.Engine.GetSystem<VideoAdNetwork>().IsReady("rewardedVideo"));
    }

    /// <summary>
    /// The scale is 1.5 at 1280 by 720 and 2.25 at 1920 by 1080, on a banner of 320 by 50. So the
    /// bottom one is 480 by 75 at x = (1280 - 480) / 2 = 400 and y = 720 - 75 = 645. Given offsets
    /// are scaled as well, 5 and 55 becoming 7.5 and 82.5, and the smart banner takes the full
    /// width.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Bottom, 1280, 720, 400, 645, 480, 75)]
    [InlineData(AdPosition.TopRight, 1280, 720, 800, 0, 480, 75)]
    [InlineData(AdPosition.Center, 1920, 1080, 600, 483.75, 720, 112.5)]
    public void Banners_take_their_size_and_position_scaled_to_the_window(AdPosition position, int w, int h, float x, float y, float width, float height)
    {
        using var f = Fixture();
        var banner = new BannerView("unit", AdSize.Banner, position);
        Assert.Equal(new UiRect(x, y, width, height), banner.PixelRect(w, h));
        var smart = new BannerView("unit", AdSize.SmartBanner, AdPosition.Top);
        Assert.Equal(new UiRect(0, 0, 1280, 75), smart.PixelRect(1280, 720));
        var custom = new BannerView("unit", AdSize.MediumRectangle, 5, 55);
        Assert.Equal(new UiRect(7.5f, 82.5f, 450, 375), custom.PixelRect(1280, 720));
    }

    [Fact]
    public async Task Reachability_is_judged_by_a_real_connection()
    {
        using var f = new EngineFixture();
        var device = f.Engine.GetSystem<DeviceServices>();
        // The fixture forces the answer to true; null hands the question back to the probe.
        device.ReachabilityOverride = null;
        var open = new TcpListener(IPAddress.Loopback, 0);
        open.Start();
        int port = ((IPEndPoint)open.LocalEndpoint).Port;
        try
        {
            f.Engine.Settings.Set(NetworkProbe.Address, $"127.0.0.1:{port}");
            Assert.True(await device.CheckReachability());
            Assert.True(device.IsNetworkReachable);
        }
        finally { open.Stop(); }
        // A port bound but never listening refuses connections, and no other test can take it meanwhile
        // (the port just freed above can be handed to a parallel test's listener at once).
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        f.Engine.Settings.Set(NetworkProbe.Address, $"127.0.0.1:{((IPEndPoint)closed.LocalEndPoint!).Port}");
        Assert.False(await device.CheckReachability());
        Assert.False(device.IsNetworkReachable);
        // An address that cannot be split into host and port must read as unreachable instead of
        // throwing.
        f.Engine.Settings.Set(NetworkProbe.Address, "no port here");
        Assert.False(await device.CheckReachability());
    }

    /// <summary>
    /// Press and release get a frame each; set both before a single step and the engine would only
    /// see the button up. Callers count on the two frames this takes.
    /// </summary>
    private static void Click(EngineFixture f)
    {
        f.Engine.Input.SetButton(MouseButton.Left, true);
        f.Step();
        f.Engine.Input.SetButton(MouseButton.Left, false);
        f.Step();
    }
}
