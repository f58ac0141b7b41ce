/*
 * Build makes sure the ad services exist, then puts the test lists, store label and clock on one
 * canvas. Choosing an entry calls the matching Demo handler, which reads the index back from its
 * own dropdown and calls the facade. The entry arrays and the case numbers in Demo therefore have
 * to stay in step.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// "Ad Test": the developers' ad test screen, with a list per group of ad operations, the build's
/// store, a game clock and a banner along the bottom edge. Reached from the game menu with --dev.
/// </summary>
public static class AdTestScene
{
    public const string Name = "Ad Test";
    public const string BackScene = GameMenuScene.Name;

    public static void Build(SceneOptions options)
    {
        // Comes before the components below, because admobbanner shows its banner on being enabled
        // only if a facade is already alive.
        AdServicesBuilder.BuildForFirstScene(developmentBuild: options.Developer);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.background = new Color(22, 28, 36);

        var canvas = UiFactory.Canvas("Ad Test");
        var root = canvas.transform;
        UiFactory.Label(root, "Title", "Ad test", UiFactory.Top, new Vector2(0, 28), new Vector2(600, 56), 40f, TextAlignment.Center, bold: true);
        var demo = canvas.gameObject.AddComponent<Demo>();
        canvas.gameObject.AddComponent<admobbanner>();

        Dropdown List(string caption, string[] entries, int row)
        {
            // Rows are 78 apart and 54 high, leaving a gap of 24: row 0 starts at 120 and row 4 at
            // 432, ending at 486, above the store line at 510.
            float y = 120 + row * 78;
            UiFactory.Label(root, caption + " Caption", caption, UiFactory.TopLeft, new Vector2(340, y), new Vector2(260, 54), 22f);
            return UiFactory.Dropdown(root, caption, UiFactory.TopLeft, new Vector2(600, y), new Vector2(380, 54), entries);
        }
        demo.IndividualDropDown = List("Single ads", AdTestEntries.Individual, 0);
        demo.InHouseDropDown = List("In-house", AdTestEntries.InHouse, 1);
        demo.BannerDropDown = List("Banners", AdTestEntries.Banners, 2);
        demo.RewardedvideoDropDown = List("Rewarded", AdTestEntries.Rewarded, 3);
        demo.DevOpsDropDown = List("Facade", AdTestEntries.DevOps, 4);
        // The listeners receive demo as an argument instead of capturing it, and each must be
        // paired with the handler that reads the same dropdown.
        demo.IndividualDropDown.onValueChanged.Add(demo, d => d.DropDownForIndividualAds());
        demo.InHouseDropDown.onValueChanged.Add(demo, d => d.DropDownForInHouseAds());
        demo.BannerDropDown.onValueChanged.Add(demo, d => d.DropDownForBanners());
        demo.RewardedvideoDropDown.onValueChanged.Add(demo, d => d.DropDownForRewardedvideos());
        demo.DevOpsDropDown.onValueChanged.Add(demo, d => d.DropDownForPelmora());

        UiFactory.Label(root, "Build Caption", "Build for", UiFactory.TopLeft, new Vector2(340, 510), new Vector2(260, 40), 22f);
        // Left empty here; Demo.Start writes the store name into it.
        demo.BuildName = UiFactory.Label(root, "Build Name", "", UiFactory.TopLeft, new Vector2(600, 510), new Vector2(380, 40), 22f, bold: true);
        var clock = canvas.gameObject.AddComponent<GameClockLabel>();
        clock.label = UiFactory.Label(root, "Clock", "", UiFactory.TopLeft, new Vector2(340, 556), new Vector2(640, 34), 18f, color: UiPalette.TextDim);

        var back = UiFactory.Button(root, "Back", "Back", UiFactory.TopLeft, new Vector2(28, 28), new Vector2(160, 54), UiPalette.Neutral, Key.Escape);
        // The target scene is passed as the listener's argument, and Key.Escape gives the button a
        // keyboard shortcut.
        back.onClick.Add<Button, string>(back, (_, scene) => Scenes.Load(scene), BackScene);

        // The auto player is given only the facade list, so it has to be added after that dropdown
        // exists.
        if (options.Autoplay) canvas.gameObject.AddComponent<AdTestAutoPlayer>().devOps = demo.DevOpsDropDown;
    }
}
