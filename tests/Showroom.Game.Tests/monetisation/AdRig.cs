/*
 * Starts an engine on a small "Test" scene that sets up the network and builds the ad services,
 * then optionally moves on to a real game scene. Tests ask for ads through Facade, Driver or a
 * clicked control, move time with Step and wait for ad events with Settle. They read the outcome
 * from Network, OnScreen, Launched, Dialogs and Lines. Driver is a static instance, so rigs are
 * used one after another and disposed in between.
 */
using System.Numerics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// The ad services as the first scene builds them, on a network that loads at once and serves
/// exactly the ad units and placements named in <see cref="Ready"/>.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public static readonly string Interstitial = MonetisationSettings.AdmobInterstitialId.Default;
    public static readonly string Rewarded = MonetisationSettings.AdmobRewarded.Default;
    public const string Video = VideoAdNetwork.VideoPlacementId;
    public const string RewardedVideo = VideoAdNetwork.RewardedVideoPlacementId;
    public static readonly string BannerUnit = MonetisationSettings.AdmobBannerId.Default;

    /// <summary>
    /// The callbacks run in a fixed order: settings before the services are built, services right
    /// after, and moreSceneData last.
    /// </summary>
    public AdRig(IEnumerable<string>? ready = null, string? apkFor = null, Ads.BannerType bannerType = Ads.BannerType.Banner,
        int screenHeight = 720, Action? moreSceneData = null, Action<AdServices>? services = null, string? dataPath = null, Action<SettingsStore>? settings = null,
        string? open = null, SceneOptions? options = null, string? prefs = null)
    {
        // The file must exist before the engine starts, or its values would not be seen. The
        // folder then counts as owned and is deleted on Dispose, even when the caller named it.
        if (prefs != null)
        {
            dataPath ??= Path.Combine(Path.GetTempPath(), "ads-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataPath);
            File.WriteAllText(Path.Combine(dataPath, "prefs.json"), prefs);
            ownedData = dataPath;
        }
        // Null means that all five units fill, while an empty collection means that none does.
        Ready = new HashSet<string>(ready ?? [Interstitial, Rewarded, Video, RewardedVideo, BannerUnit]);
        PopupView.internet = true;
        Fixture = new EngineFixture(GameScenes.Registry(options).Add("Test", () =>
        {
            // Taken from Engine.Current because Fixture is assigned only after its constructor
            // returns.
            var engine = Engine.Current;
            engine.Settings.Set(AdNetworkSettings.LatencySeconds, 0);
            if (apkFor != null) engine.Settings.Set(MonetisationSettings.ApkFor, apkFor);
            settings?.Invoke(engine.Settings);
            engine.Input.ScreenHeight = screenHeight;
            // Looks in Ready at each decision, so a test can change what fills while it runs.
            engine.GetSystem<LocalAdNetwork>().FillDecision = unit => Ready.Contains(unit.AdUnitId);
            Services = AdServicesBuilder.Build(developmentBuild: false);
            Facade = Services.Facade;
            Facade.bannerType = bannerType;
            services?.Invoke(Services);
            moreSceneData?.Invoke();
        }), dataPath: dataPath, adsFill: true);
        // Records the first argument and reports success, so no link leaves the test.
        Fixture.Engine.GetSystem<DeviceServices>().Launcher = info => { Launched.Add(info.ArgumentList[0]); return true; };
        Step();
        if (open != null)
        {
            // The services already exist when this scene starts, as they do when a player arrives
            // from the first scene.
            Engine.Scenes.LoadImmediately(open);
            Step();
        }
    }

    private readonly string? ownedData;

    public EngineFixture Fixture { get; }
    public AdServices Services { get; private set; } = null!;
    public Ads Facade { get; private set; } = null!;
    public HashSet<string> Ready { get; }
    public List<string> Launched { get; } = new();
    public Engine Engine => Fixture.Engine;
    public LocalAdNetwork Network => Engine.GetSystem<LocalAdNetwork>();
    public AdmobScript Driver => AdmobScript.instance!;
    public NativeDialogs Dialogs => Engine.GetSystem<NativeDialogs>();

    public void Step(int frames = 1) => Fixture.Step(frames);

    /// <summary>Every ad event raised so far has reached its handler.</summary>
    public void Settle()
    {
        Assert.True(Network.WaitForEvents(TimeSpan.FromSeconds(10)), "ad events did not arrive");
    }

    /// <summary>
    /// A snapshot: a list taken earlier does not change when banners come or go.
    /// </summary>
    public IReadOnlyList<BannerView> OnScreen => Network.Banners.Where(b => b.IsOnScreen).ToList();

    /// <summary>Clicks a control in the middle, through the input state, as a player does.</summary>
    public void Click(Selectable control)
    {
        // One frame first, so that controls shown since the last one are in the layout.
        Step();
        var layout = Engine.GetSystem<UiSystem>().Layout;
        int i = layout.IndexOf(control);
        Assert.True(i >= 0, $"{control.name} is not on screen");
        var at = layout.Elements[i].rect.center;
        // Press and release fall in separate frames, since each call steps once.
        Press(at, true);
        Press(at, false);
    }

    public void Press(Vector2 at, bool down)
    {
        Engine.Input.MousePosition = at;
        Engine.Input.SetButton(MouseButton.Left, down);
        Step();
    }

    public Button DialogButton(string name) =>
        Assert.Single(Dialogs.Open.SelectMany(d => d.GetComponentsInChildren<Button>()), b => b.name == name);

    public IEnumerable<string> Lines => Engine.Log.Lines.Select(l => l.Text);

    public void Dispose()
    {
        // The engine goes first, as it may still be using the files in the folder.
        Fixture.Dispose();
        if (ownedData != null) Directory.Delete(ownedData, true);
    }
}
