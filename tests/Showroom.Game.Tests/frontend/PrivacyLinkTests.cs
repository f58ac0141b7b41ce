/*
 * Checks which address the privacy control of each menu hands to the device's launcher, which is
 * replaced by one that records it. A web address is passed on unchanged; another scheme, or an
 * address with a space, gives way to the default page and logs one error.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The privacy controls of both menus open the page the settings name, a web page only.</summary>
public class PrivacyLinkTests
{
    /// <summary>
    /// A null in the last column means the setting is refused and the default page is expected.
    /// </summary>
    [Theory]
    [InlineData(MainMenuScene.Name, "https://example.org/privacy", "https://example.org/privacy")]
    [InlineData(GameMenuScene.Name, "http://example.org/p?lang=en", "http://example.org/p?lang=en")]
    [InlineData(MainMenuScene.Name, "market://details?id=com.other", null)]
    [InlineData(GameMenuScene.Name, "file:///etc/passwd", null)]
    [InlineData(GameMenuScene.Name, "https://example.org/a page", null)]
    public void The_privacy_control_opens_the_setting_or_with_one_error_the_default_page(string scene, string setting, string? opened)
    {
        using var f = new MenuFixture(scene, () =>
        {
            Prefs.SetInt(PrefKeys.Language, 1);
            Engine.Current.Settings.Set(MonetisationSettings.PrivacyUrl, setting);
        });
        f.ErrorsExpected = opened == null;
        var launched = new List<string>();
        f.Engine.GetSystem<DeviceServices>().Launcher = info => { launched.Add(info.ArgumentList[0]); return true; };

        f.Click("Privacy");

        Assert.Equal([opened ?? MonetisationSettings.PrivacyUrl.Default], launched);
        if (opened == null) Assert.Contains("PrivacyURL", Assert.Single(f.Engine.Log.Errors));
    }
}
