/*
 * Opens the ad test screen and picks entries from its dropdown lists, comparing the result with a
 * short effect code. The code has a kind and, after a colon, a detail: a source for "ad", the
 * banners in order for "banners", an address for "link". The switch on the kind reads the matching
 * part of the rig, and Unit turns source words into ad unit ids.
 */
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class AdTestScreenTests
{
    /// <summary>
    /// Each entry of each list, picked as a player picks it, and what it does: a full-window ad of
    /// a unit, a banner kind on screen, a link opened, a dialog, or "heading" for the entries that name a group.
    /// </summary>
    [Theory]
    [InlineData("Single ads", 0, "heading")]
    [InlineData("Single ads", 1, "ad:interstitial")]
    [InlineData("Single ads", 2, "heading")]
    [InlineData("Single ads", 3, "ad:video")]
    [InlineData("Single ads", 4, "ad:rewarded")]
    [InlineData("Single ads", 5, "heading")]
    [InlineData("Single ads", 6, "ad:rewardedVideo")]
    [InlineData("In-house", 0, "heading")]
    [InlineData("Banners", 0, "banners:none")]
    [InlineData("Banners", 1, "banners:Banner")]
    [InlineData("Banners", 2, "heading")]
    [InlineData("Banners", 3, "banners:Banner,MediumRectangle")]
    [InlineData("Rewarded", 0, "heading")]
    [InlineData("Rewarded", 1, "heading")]
    [InlineData("Rewarded", 2, "ad:rewardedVideo")]
    [InlineData("Rewarded", 3, "ad:rewarded")]
    [InlineData("Facade", 0, "heading")]
    [InlineData("Facade", 1, "ad:interstitial")]
    [InlineData("Facade", 2, "link:https://play.google.com/store/apps/details?id=com.showroom.game")]
    [InlineData("Facade", 3, "link:" + "https://play.google.com/store/apps/developer?id=Showroom+Games")]
    [InlineData("Facade", 4, "dialog")]
    public void Every_entry_of_the_lists_does_what_it_says(string list, int index, string effect)
    {
        using var rig = new AdRig(open: AdTestScene.Name);
        // Lists are found by object name, and a missing or doubled name fails here.
        var dropdown = Assert.Single(World.FindAll<Dropdown>(), d => d.name == list);
        rig.Step();
        Assert.Equal("Android", World.FindFirst<Demo>()!.BuildName.text);
        // A player picks an entry from the open list; the list starts on its first entry.
        var first = dropdown.value;
        // Setting a dropdown to the value it already has raises no change. For entry 0 on a list
        // at 0, the value is moved silently to 1, so that setting it back to 0 counts as a pick.
        if (index == first) dropdown.SetValueWithoutNotify(first == 0 ? 1 : 0);
        dropdown.value = index;
        rig.Step();

        var kind = effect.Split(':')[0];
        var what = effect.Contains(':') ? effect[(effect.IndexOf(':') + 1)..] : "";
        // Any size other than the medium rectangle is reported as "Banner".
        string Banners() => string.Join(",", rig.OnScreen.Select(b => b.Size == AdSize.MediumRectangle ? "MediumRectangle" : "Banner"));
        switch (kind)
        {
            case "ad":
                Assert.Equal(Unit(what), rig.Network.Overlay?.AdUnitId);
                break;
            case "banners":
                Assert.Null(rig.Network.Overlay);
                // "none" becomes the empty string, which is what joining no banners gives.
                Assert.Equal(what == "none" ? "" : what, Banners());
                break;
            case "link":
                Assert.Equal([what], rig.Launched);
                break;
            case "dialog":
                Assert.Single(rig.Dialogs.Open);
                break;
            default:
                Assert.Null(rig.Network.Overlay);
                Assert.Empty(rig.Launched);
                Assert.Empty(rig.Dialogs.Open);
                // A heading must leave the banner that the screen opened with. This is also why
                // entry 3 of "Banners" expects two: the rectangle joins it.
                Assert.Equal("Banner", Banners());
                break;
        }
    }

    /// <summary>
    /// Any word other than the three listed yields the rewarded video id.
    /// </summary>
    private static string Unit(string source) => source switch
    {
        "interstitial" => AdRig.Interstitial,
        "rewarded" => AdRig.Rewarded,
        "video" => AdRig.Video,
        _ => AdRig.RewardedVideo,
    };
}
