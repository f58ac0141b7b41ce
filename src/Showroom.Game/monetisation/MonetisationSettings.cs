using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The identifiers and links of the ads, analytics and store pages, and the store the build is made
/// for. They live in the settings file so that no account identifier is built into the program;
/// the defaults are placeholders of the right form.
/// </summary>
public static class MonetisationSettings
{
    /// <summary>Where analytics hits go: scheme, host and optional port. Empty sends nothing.</summary>
    public static readonly SettingKey<string> AnalyticsEndpoint = SettingKey.Text("analyticsEndpoint", "");
    /// <summary>"Android" or "Amazon".</summary>
    public static readonly SettingKey<string> ApkFor = SettingKey.Text("apkFor", "Android");

    public static readonly SettingKey<string> AdmobBannerId = SettingKey.Text("AdmobBannerId", "local-ad-unit-1000000000000000/1000000001");
    public static readonly SettingKey<string> AdmobNativeBannerId = SettingKey.Text("AdmobNativeBannerId", "local-ad-unit-1000000000000000/1000000002");
    public static readonly SettingKey<string> AdmobInterstitialId = SettingKey.Text("AdmobInterstitialId", "local-ad-unit-1000000000000000/1000000003");
    public static readonly SettingKey<string> AdmobRewarded = SettingKey.Text("AdmobRewarded", "local-ad-unit-1000000000000000/1000000004");
    public static readonly SettingKey<string> VideoNetworkAdId = SettingKey.Text("VideoNetworkAdId", "1000001");
    public static readonly SettingKey<string> PropertyId = SettingKey.Text("propertyID", "UA-10000000-1");
    public static readonly SettingKey<string> MoreGamesUrl = SettingKey.Text("MoreGamesURL", "https://play.google.com/store/apps/developer?id=Showroom+Games");
    public static readonly SettingKey<string> PrivacyUrl = SettingKey.Text("PrivacyURL", "https://docs.example.com/showroom/privacy-policy");

    /// <summary>The privacy page of <see cref="PrivacyUrl"/>: a web address (http or https), else the default page with an error line.</summary>
    public static string ReadPrivacyUrl()
    {
        var text = PrivacyUrl.Value;
        if (AddressOpener.IsAllowed(text) && Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") return text;
        Log.Error($"Setting \"{PrivacyUrl}\" should be a web address (http or https), not \"{text}\"; opening the default page.");
        return PrivacyUrl.Default;
    }

    /// <summary>Whether a property id can go into the hit's address as it stands: letters, digits and '-' only.</summary>
    public static bool IsWellFormedPropertyId(string text) => text.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');

    /// <summary>The store of <see cref="ApkFor"/>; anything but the two names is reported and read as Android.</summary>
    public static Ads.APKFor ReadApkFor()
    {
        var text = ApkFor.Value;
        if (text == nameof(Ads.APKFor.Android)) return Ads.APKFor.Android;
        if (text == nameof(Ads.APKFor.Amazon)) return Ads.APKFor.Amazon;
        Log.Error($"Setting \"{ApkFor}\" should be \"Android\" or \"Amazon\", not \"{text}\"; using \"Android\".");
        return Ads.APKFor.Android;
    }
}
