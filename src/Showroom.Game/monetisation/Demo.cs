using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The ad test screen: lists that fire each ad operation by hand, and the build's store.</summary>
public sealed class Demo : Component
{
    public Dropdown IndividualDropDown = null!;
    public Dropdown InHouseDropDown = null!;
    public Dropdown BannerDropDown = null!;
    public Dropdown RewardedvideoDropDown = null!;
    public Dropdown DevOpsDropDown = null!;
    public Text BuildName = null!;

    private static Ads? Facade => Ads.Calling.IsAlive() ? Ads.Calling : null;

    protected override void Start() => BuildName.text = (Facade?.apkFor ?? Ads.APKFor.Android).ToString();

    public void DropDownForIndividualAds()
    {
        switch (IndividualDropDown.value)
        {
            case 1: Facade?.ShowAdMobInterstitial(); break;
            case 3: Facade?.ShowVideoNetworkAd(); break;
            case 4: Facade?.ShowAdmobRewardedAd(); break;
            case 6: Facade?.ShowVideoNetworkRewardedVideo(); break;
        }
    }

    public void DropDownForInHouseAds() { }

    public void DropDownForBanners()
    {
        switch (BannerDropDown.value)
        {
            case 0:
                Facade?.HideAdmobBanner();
                Facade?.HideAdmobNative();
                break;
            case 1: Facade?.ShowAdmobBanner(); break;
            case 3: Facade?.ShowAdmobNative(); break;
        }
    }

    public void DropDownForPelmora()
    {
        switch (DevOpsDropDown.value)
        {
            case 1: Facade?.ShowAds(); break;
            case 2: Facade?.Show_Rating(); break;
            case 3: Facade?.More_Games(); break;
            case 4: Facade?.OnRatePopUp(); break;
        }
    }

    public void DropDownForRewardedvideos()
    {
        switch (RewardedvideoDropDown.value)
        {
            case 2: Facade?.ShowVideoNetworkRewardedVideo(); break;
            case 3: Facade?.ShowAdmobRewardedAd(); break;
        }
    }
}
