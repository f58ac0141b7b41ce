using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The ad units, analytics property and links that ads, analytics and the store links read.</summary>
public static class AdIds
{
    public static string AdmobBannerId => MonetisationSettings.AdmobBannerId.Value;
    public static string AdmobNativeBannerId => MonetisationSettings.AdmobNativeBannerId.Value;
    public static string AdmobInterstitialId => MonetisationSettings.AdmobInterstitialId.Value;
    public static string AdmobRewarded => MonetisationSettings.AdmobRewarded.Value;
    public static string VideoNetworkAdId => MonetisationSettings.VideoNetworkAdId.Value;
    public static string propertyID => MonetisationSettings.PropertyId.Value;
    public static string MoreGamesURL => MonetisationSettings.MoreGamesUrl.Value;
    /// <summary>Checked: a setting that is not a web address opens the default page.</summary>
    public static string PrivacyURL => MonetisationSettings.ReadPrivacyUrl();
}
