/*
 * Keeps one current standard banner, one custom banner, one interstitial and one rewarded video,
 * each replaced by a new object when it is requested again. A request method creates the ad and
 * starts loading it, and a show method works only with what has already loaded, then requests the
 * successor. The banner handlers write a flag that the matching request method clears first and
 * returns last. The interstitial sits in a field, while the rewarded ad sits in the service
 * registry. Ads reaches all of this through the static instance and tests that it is alive before
 * each call.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The only component that talks to the mobile ads network: it owns the banner views, the
/// interstitial and the rewarded video, loads, shows, hides and destroys them, and answers the
/// network's events with console lines and status flags. The events arrive off the frame loop, so
/// the handlers touch nothing but a line and a flag.
/// </summary>
public sealed class AdmobScript : Component
{
    /// <summary>
    /// The failed, opened, closed and leaving lines are shared by the banner, custom banner and
    /// interstitial handlers, so a line alone does not tell which kind of ad raised it. FailedLine
    /// ends in a space because the network's message is appended to it.
    /// </summary>
    public const string LoadedLine = "HandleAdLoaded event received";
    public const string FailedLine = "HandleFailedToReceiveAd event received with message: ";
    public const string OpenedLine = "HandleAdOpened event received";
    public const string ClosedLine = "HandleAdClosed event received";
    public const string LeavingLine = "HandleAdLeavingApplication event received";
    /// <summary>The custom banner sits this many ad units from the left, and a thirteenth of the screen height from the top.</summary>
    public const int CustomBannerX = 5;
    public const int CustomBannerHeightDivisor = 13;

    public static AdmobScript? instance => Services.Get<AdmobScript>();
    /// <summary>
    /// Reads whatever RequestRewardBasedVideo registered last; null until the first request.
    /// </summary>
    public static RewardedAd? rewardedAd => Services.Get<RewardedAd>();

    public BannerView? bannerView;
    public BannerView? customBannerView;
    public InterstitialAd? interstitial;
    /// <summary>
    /// Holds the views made by both banner request methods, including those bannerView or
    /// customBannerView no longer points to, so DestroyAllBanners can still reach them.
    /// </summary>
    public List<BannerView> banners = new();
    private bool interstatialstatus;
    private bool rewardedstatus;
    /// <summary>
    /// Volatile because a network event may set it on another thread while a request method is
    /// about to read it.
    /// </summary>
    private volatile bool bannerstatus;
    private volatile bool nativebannerstatus;

    protected override void Awake() => SoleService.Claim(this);

    /// <summary>
    /// No completion callback is passed, so nothing here waits for initialisation to end before ads
    /// are requested.
    /// </summary>
    protected override void Start() => Engine.Current.GetSystem<LocalAdNetwork>().Initialise(onComplete: null);

    /// <summary>
    /// Replaces the current standard banner, where RequestNewBanner alone adds one and leaves the
    /// earlier view in place.
    /// </summary>
    public bool RequestBanner(AdSize size, AdPosition position)
    {
        bannerView?.Destroy();
        return RequestNewBanner(size, position);
    }

    /// <summary>
    /// Returns true only if the loaded event arrived before the method ends. False can therefore
    /// mean "still loading" as well as "failed"; a banner that loads later only sets the flag.
    /// </summary>
    public bool RequestNewBanner(AdSize size, AdPosition position)
    {
        // Cleared before the load starts, so a true left by the previous banner is not returned
        // for this one.
        bannerstatus = false;
        bannerView = new BannerView(AdIds.AdmobBannerId, size, position);
        bannerView.OnAdLoaded += HandleOnBannerLoaded;
        bannerView.OnAdFailedToLoad += HandleOnBannerFailedToLoad;
        bannerView.OnAdOpening += HandleOnBannerOpened;
        bannerView.OnAdClosed += HandleOnBannerClosed;
        bannerView.OnAdLeavingApplication += HandleOnBannerLeavingApplication;
        banners.Add(bannerView);
        // Comes after the handlers are attached, so an event raised during the call itself is not
        // missed.
        bannerView.LoadAd(AdRequest.Default);
        return bannerstatus;
    }

    public bool RequestCustomBanner()
    {
        // Position is fixed here rather than passed in: a screen height of 1300 gives 1300 / 13 =
        // 100 from the top, and 5 from the left.
        var view = new BannerView(AdIds.AdmobBannerId, AdSize.MediumRectangle, CustomBannerX, Device.ScreenHeight / CustomBannerHeightDivisor);
        nativebannerstatus = false;
        customBannerView = view;
        view.OnAdLoaded += HandleOnCustomBannerLoaded;
        view.OnAdFailedToLoad += HandleOnCustomBannerFailedToLoad;
        view.OnAdOpening += HandleOnCustomBannerOpened;
        view.OnAdClosed += HandleOnCustomBannerClosed;
        view.OnAdLeavingApplication += HandleOnCustomBannerLeavingApplication;
        banners.Add(view);
        view.LoadAd(AdRequest.Default);
        return nativebannerstatus;
    }

    public void DestroyBanner() => bannerView?.Destroy();
    public void DestroyCustomBanner() => customBannerView?.Destroy();

    public void DestroyAllBanners()
    {
        foreach (var view in banners) view.Destroy();
    }

    /// <summary>
    /// The hide, show and destroy calls on a single view do nothing until the first request has
    /// created that view.
    /// </summary>
    public void HideBanner() => bannerView?.Hide();
    public void ShowBanner() => bannerView?.Show();
    public void HideCustomBanner() => customBannerView?.Hide();
    public void ShowCustomBanner() => customBannerView?.Show();

    /// <summary>
    /// These handlers only log. ShowInterstitial asks the ad itself through IsLoaded, so no status
    /// flag is kept for loading.
    /// </summary>
    public void RequestInterstitial()
    {
        interstitial = new InterstitialAd(AdIds.AdmobInterstitialId);
        interstitial.LoadAd(AdRequest.Default);
        interstitial.OnAdClosed += InterstitialClosed;
        interstitial.OnAdFailedToLoad += InterstitialFailedToLoad;
        interstitial.OnAdLeavingApplication += InterstitialLeavingApplication;
        interstitial.OnAdLoaded += InterstitialLoaded;
        interstitial.OnAdOpening += InterstitialOpened;
    }

    /// <summary>
    /// True means a loaded ad was shown; false tells the chain in Ads to try its next source.
    /// </summary>
    public bool ShowInterstitial()
    {
        interstatialstatus = false;
        if (interstitial == null || !interstitial.IsLoaded()) return false;
        interstitial.Show();
        // Must follow Show: the request overwrites the field, so in the other order Show would go
        // to the new ad instead of the loaded one.
        RequestInterstitial();
        interstatialstatus = true;
        return interstatialstatus;
    }

    public void RequestRewardBasedVideo()
    {
        var ad = new RewardedAd(AdIds.AdmobRewarded);
        Services.Set(ad);
        ad.LoadAd(AdRequest.Default);
    }

    /// <summary>
    /// Shows the registered ad if it has loaded, and requests a new one whether or not it did. The
    /// request comes last because it replaces the registered ad that Show needs.
    /// </summary>
    public bool ShowRewardBasedVideo()
    {
        rewardedstatus = false;
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            rewardedstatus = true;
        }
        RequestRewardBasedVideo();
        return rewardedstatus;
    }

    public void InterstitialLoaded(object? sender, EventArgs args) => Log.Info(LoadedLine);
    public void InterstitialFailedToLoad(object? sender, AdFailedEventArgs args) => Log.Info(FailedLine + args.Message);
    public void InterstitialOpened(object? sender, EventArgs args) => Log.Info(OpenedLine);
    public void InterstitialClosed(object? sender, EventArgs args) => Log.Info(ClosedLine);
    public void InterstitialLeavingApplication(object? sender, EventArgs args) => Log.Info(LeavingLine);

    public void HandleOnBannerLoaded(object? sender, EventArgs args) => bannerstatus = true;

    /// <summary>
    /// Clears the flag as the closed and leaving handlers do, so the last event before
    /// RequestNewBanner returns decides its result.
    /// </summary>
    public void HandleOnBannerFailedToLoad(object? sender, AdFailedEventArgs args)
    {
        Log.Info(FailedLine + args.Message);
        bannerstatus = false;
    }

    public void HandleOnBannerOpened(object? sender, EventArgs args) => Log.Info(OpenedLine);

    public void HandleOnBannerClosed(object? sender, EventArgs args)
    {
        Log.Info(ClosedLine);
        bannerstatus = false;
    }

    public void HandleOnBannerLeavingApplication(object? sender, EventArgs args)
    {
        Log.Info(LeavingLine);
        bannerstatus = false;
    }

    /// <summary>
    /// The custom banner has its own flag, so events of a standard banner do not change what
    /// RequestCustomBanner returns.
    /// </summary>
    public void HandleOnCustomBannerLoaded(object? sender, EventArgs args) => nativebannerstatus = true;

    public void HandleOnCustomBannerFailedToLoad(object? sender, AdFailedEventArgs args)
    {
        Log.Info(FailedLine + args.Message);
        nativebannerstatus = false;
    }

    public void HandleOnCustomBannerOpened(object? sender, EventArgs args) => Log.Info(OpenedLine);

    public void HandleOnCustomBannerClosed(object? sender, EventArgs args)
    {
        Log.Info(ClosedLine);
        nativebannerstatus = false;
    }

    public void HandleOnCustomBannerLeavingApplication(object? sender, EventArgs args)
    {
        Log.Info(LeavingLine);
        nativebannerstatus = false;
    }
}
