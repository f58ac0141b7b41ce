using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The ad facade with the connection notice, the ad-network driver and the analytics sender, for
/// the first scene of a run; they survive every later load. The network serves the game's own promotions.
/// </summary>
public static class AdServicesBuilder
{
    /// <summary>The services, unless an earlier scene of this run brought them: a screen that may open a run holds them too.</summary>
    public static void BuildForFirstScene(bool developmentBuild)
    {
        if (!Ads.Calling.IsAlive()) Build(developmentBuild);
    }

    public static AdServices Build(bool developmentBuild)
    {
        Engine.Current.GetSystem<LocalAdNetwork>().Creatives = AdPromotions.All;
        var ads = new GameObject("Ads").AddComponent<Ads>();
        ads.bannerType = Ads.BannerType.Banner;
        ads.bannerPosition = AdPosition.Bottom;
        ads.apkFor = MonetisationSettings.ReadApkFor();
        ads.developmentBuild = developmentBuild;
        ads.gameObject.AddComponent<PopupView>();
        var driver = new GameObject("Ad Network Driver").AddComponent<AdmobScript>();
        var analytics = new GameObject("Analytics").AddComponent<GoogleAnalytics>();
        return new AdServices(ads, driver, analytics);
    }
}
