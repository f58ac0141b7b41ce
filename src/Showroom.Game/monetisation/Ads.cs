/*
 * Awake registers the first live instance, keeps it across scene loads and stores the banner kind;
 * Start then prepares the store prefix, the rating prompt, the video network and the first ads.
 * Later calls from the game go through small methods that return whether a source showed, and the
 * "or" chains use those results to decide whether to go on. AdMob work is passed to AdmobScript
 * and skipped when none is alive. The banner kind and the ad flags live in the preferences, so
 * they outlast the object.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The one way the game asks for ads: it picks the network and the kind of ad from the build and
/// the stored ad settings and stops at the first source that shows. It also holds the banner kind,
/// the removed-ads flag, the store-page prefix, the rating prompt and the store links.
/// </summary>
public sealed class Ads : Component
{
    /// <summary>
    /// Each number is one less than the one stored in Banner: SmartBanner is 1 here but is stored
    /// as 2. A stored 0 stands for no kind and requests nothing.
    /// </summary>
    public enum BannerType { Banner = 0, SmartBanner = 1, CustomNative = 2 }
    public enum APKFor { Android = 0, Amazon = 1 }

    public const string GooglePlayPrefix = "https://play.google.com/store/apps/details?id=";
    public const string AmazonPrefix = "amzn://apps/android?p=";
    public const float RatePromptDelay = 2.5f;

    public static Ads? Calling => Services.Get<Ads>();

    /// <summary>
    /// Derived from apkFor in Awake, which overwrites a value set beforehand.
    /// </summary>
    public bool AmazonBuild;
    /// <summary>
    /// Filled by Start; the rating prompt and Show_Rating append the application id to it, so they
    /// need Start to have run.
    /// </summary>
    public string PathOnStore = "";
    public AdPosition bannerPosition = AdPosition.Bottom;
    public BannerType bannerType = BannerType.Banner;
    public APKFor apkFor = APKFor.Android;
    /// <summary>Development build: the video network starts in test mode.</summary>
    public bool developmentBuild;

    public int Banner
    {
        get => Prefs.GetInt(PrefKeys.banner);
        set => Prefs.SetInt(PrefKeys.banner, value);
    }

    public bool AdsPurchased
    {
        get => Prefs.GetInt(PrefKeys.adspurchased) != 0;
        set => Prefs.SetInt(PrefKeys.adspurchased, value ? 1 : 0);
    }

    public bool AdsStatus
    {
        get => Prefs.GetInt(PrefKeys.AdsStatus) != 0;
        set => Prefs.SetInt(PrefKeys.AdsStatus, value ? 1 : 0);
    }

    private static AdmobScript? Driver => AdmobScript.instance;
    private static VideoAdNetwork VideoNetwork => Engine.Current.GetSystem<VideoAdNetwork>();

    protected override void Awake()
    {
        // A later copy, such as one in a reloaded scene, stops here and leaves the registered
        // instance and the stored banner kind as they are.
        if (Calling.IsAlive()) return;
        Services.Set(this);
        DontDestroyOnLoad(gameObject);
        AmazonBuild = apkFor == APKFor.Amazon;
        Banner = bannerType switch
        {
            BannerType.Banner => 1,
            BannerType.SmartBanner => 2,
            BannerType.CustomNative => 3,
            _ => 0,
        };
    }

    /// <summary>
    /// Subscribed and unsubscribed in a pair, so a disabled component gets no rating outcome and
    /// enabling it again does not log one twice.
    /// </summary>
    protected override void OnEnable() => Dialogs.Native.RateCompleted += OnRateUSPopupComplete;
    protected override void OnDisable() => Dialogs.Native.RateCompleted -= OnRateUSPopupComplete;

    protected override void Start()
    {
        PathOnStore = AmazonBuild ? AmazonPrefix : GooglePlayPrefix;
        Invoke(OnRatePopUp, RatePromptDelay);
        Device.NeverSleep = true;
        VideoNetwork.Initialize(AdIds.VideoNetworkAdId, testMode: developmentBuild);
        // Loads both kinds ahead of need, because the driver shows only an ad that has already
        // loaded.
        if (Driver.IsAlive()) Driver.RequestInterstitial();
        if (Driver.IsAlive()) Driver.RequestRewardBasedVideo();
    }

    /// <summary>The game's call for an ad at this moment; nothing once ads are removed.</summary>
    public void ShowAds()
    {
        if (AdsPurchased) return;
        if (AmazonBuild)
        {
            ShowVideoNetworkAd();
            return;
        }
        // Stops at the first true. With no interstitial loaded but a video that shows, the two
        // rewarded sources are not touched. The discard is there because C# does not accept a bare
        // "or" expression as a statement.
        _ = ShowAdMobInterstitial() || ShowVideoNetworkAd() || ShowAdmobRewardedAd() || ShowVideoNetworkRewardedVideo();
    }

    public void AmazonAds() => ShowVideoNetworkAd();

    /// <summary>
    /// Prefers the rewarded sources and falls back to plain ads. The caller is not told which kind
    /// was shown, or whether any was.
    /// </summary>
    public void ShowRewardedVideo() =>
        _ = ShowAdmobRewardedAd() || ShowVideoNetworkRewardedVideo() || ShowAdMobInterstitial() || ShowVideoNetworkAd();

    /// <summary>
    /// A missing driver counts as "not shown", which lets the chains move on to the video network.
    /// </summary>
    public bool ShowAdMobInterstitial() => Driver.IsAlive() && Driver.ShowInterstitial();
    public bool ShowAdmobRewardedAd() => Driver.IsAlive() && Driver.ShowRewardBasedVideo();
    public bool ShowVideoNetworkAd() => VideoNetwork.Show(VideoAdNetwork.VideoPlacementId);
    public bool ShowVideoNetworkRewardedVideo() => VideoNetwork.Show(VideoAdNetwork.RewardedVideoPlacementId);

    public void ShowBanner() => ShowAdmobBanner();

    /// <summary>
    /// Passes on the driver's flag, so false may only mean that the banner is still loading. Kinds
    /// 1 and 2 replace the current standard banner; kind 3 leaves it alone.
    /// </summary>
    public bool ShowAdmobBanner() => Banner switch
    {
        1 => Driver.IsAlive() && Driver.RequestBanner(AdSize.Banner, bannerPosition),
        2 => Driver.IsAlive() && Driver.RequestBanner(AdSize.SmartBanner, bannerPosition),
        3 => Driver.IsAlive() && Driver.RequestCustomBanner(),
        _ => false,
    };

    /// <summary>
    /// Changes the stored kind too, so later ShowBanner calls also request a standard banner until
    /// the kind is set again.
    /// </summary>
    public void ShowAdmobStandardBanner()
    {
        Banner = 1;
        ShowAdmobBanner();
    }

    public void ShowAdmobSmartBanner()
    {
        Banner = 2;
        ShowAdmobBanner();
    }

    public bool ShowAdmobNative() => Driver.IsAlive() && Driver.RequestCustomBanner();

    /// <summary>
    /// For the medium rectangle newposition is ignored, as the custom banner has a fixed place.
    /// Other sizes are added without destroying the banner before them.
    /// </summary>
    public void CreateNewAdmobBanner(AdSize newsize, AdPosition newposition)
    {
        if (newsize == AdSize.MediumRectangle) ShowAdmobNative();
        else if (Driver.IsAlive()) Driver.RequestNewBanner(newsize, newposition);
    }

    public void HideBanner() => HideAdmobBanner();
    public void HideAdmobBanner()
    {
        if (Driver.IsAlive()) Driver.HideBanner();
    }

    public void HideAdmobNative()
    {
        if (Driver.IsAlive()) Driver.HideCustomBanner();
    }

    public void HideGivenAdmobBanner(BannerType type)
    {
        // Standard and smart banners share the driver's one bannerView, hence the same call for
        // both.
        switch (type)
        {
            case BannerType.Banner:
            case BannerType.SmartBanner: if (Driver.IsAlive()) Driver.HideBanner(); break;
            case BannerType.CustomNative: if (Driver.IsAlive()) Driver.HideCustomBanner(); break;
        }
    }

    public void RemoveAds() => AdsPurchased = true;

    public void LogScreen(string msg)
    {
        if (GoogleAnalytics.instance.IsAlive()) GoogleAnalytics.instance.LogScreen(msg);
    }

    public void OnRatePopUp() => RatePrompt.Show(PathOnStore + Device.ApplicationId);

    public void OnRateUSPopupComplete(RateOutcome state) => RatePrompt.LogOutcome(state);

    public void Show_Rating() => Device.OpenAddress(PathOnStore + Device.ApplicationId);

    public void More_Games()
    {
        // The Amazon build opens the game's own store page here; only the other build reads the
        // configured address.
        if (apkFor == APKFor.Amazon) Show_Rating();
        else Device.OpenAddress(AdIds.MoreGamesURL);
    }

    public void ShowPrivacyDocument() => Device.OpenAddress(AdIds.PrivacyURL);
}
