/*
 * Each list handler reads its dropdown's current index and turns it into one or two calls on the
 * ad facade. The facade is looked up again for every call, so a run without one leaves the lists
 * usable but without effect. The dropdowns and the store label must be assigned before Start or a
 * handler uses them.
 */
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

    private static Ads? Facade => Ads.Calling;

    /// <summary>
    /// With no live facade the label falls back to Android, the same store MonetisationSettings
    /// uses for an unknown name.
    /// </summary>
    protected override void Start() => BuildName.text = (Facade.IsAlive() ? Facade.apkFor : Ads.APKFor.Android).ToString();

    public void DropDownForIndividualAds()
    {
        // Case numbers are positions in the list's entries, so reordering the entries means
        // renumbering here. An index with no case, such as 0, 2 or 5, does nothing.
        switch (IndividualDropDown.value)
        {
            case 1: if (Facade.IsAlive()) Facade.ShowAdMobInterstitial(); break;
            case 3: if (Facade.IsAlive()) Facade.ShowVideoNetworkAd(); break;
            case 4: if (Facade.IsAlive()) Facade.ShowAdmobRewardedAd(); break;
            case 6: if (Facade.IsAlive()) Facade.ShowVideoNetworkRewardedVideo(); break;
        }
    }

    public void DropDownForInHouseAds() { }

    public void DropDownForBanners()
    {
        switch (BannerDropDown.value)
        {
            // Entry 0 clears both the banner and the native ad, whichever of them is showing.
            case 0:
                if (Facade.IsAlive()) Facade.HideAdmobBanner();
                if (Facade.IsAlive()) Facade.HideAdmobNative();
                break;
            case 1: if (Facade.IsAlive()) Facade.ShowAdmobBanner(); break;
            case 3: if (Facade.IsAlive()) Facade.ShowAdmobNative(); break;
        }
    }

    public void DropDownForPelmora()
    {
        switch (DevOpsDropDown.value)
        {
            case 1: if (Facade.IsAlive()) Facade.ShowAds(); break;
            case 2: if (Facade.IsAlive()) Facade.Show_Rating(); break;
            case 3: if (Facade.IsAlive()) Facade.More_Games(); break;
            case 4: if (Facade.IsAlive()) Facade.OnRatePopUp(); break;
        }
    }

    public void DropDownForRewardedvideos()
    {
        // The numbering belongs to this list alone: the AdMob rewarded ad is 3 here but 4 among
        // the single ads.
        switch (RewardedvideoDropDown.value)
        {
            case 2: if (Facade.IsAlive()) Facade.ShowVideoNetworkRewardedVideo(); break;
            case 3: if (Facade.IsAlive()) Facade.ShowAdmobRewardedAd(); break;
        }
    }
}
