/*
 * Opens each scene at each window size, lets the layout settle, and collects the controls a player
 * could really see and reach. Those rectangles are then checked against the window edges and, pair
 * by pair, against each other. Screens supplies the cases; a non-null second value names a control
 * to click first, so that the panel it opens is tested too.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The HUD, the menus and the settings at 16:9, 16:10, 21:9 and 4:3: every shown control inside the window and none over another.</summary>
public class AnchoredLayoutTests
{
    /// <summary>
    /// Four sizes with five screens each give 20 cases.
    /// </summary>
    public static TheoryData<string, string?, int, int> Screens()
    {
        var data = new TheoryData<string, string?, int, int>();
        (int, int)[] sizes = [(1280, 720), (1920, 1200), (2560, 1080), (1024, 768)];
        foreach (var (w, h) in sizes)
        {
            data.Add(MainMenuScene.Name, null, w, h);
            data.Add(MainMenuScene.Name, "Settings", w, h);
            data.Add(ShowRoomTestScene.Name, null, w, h);
            data.Add(LevelsGameplayScene.Name, null, w, h);
            data.Add(GameMenuScene.Name, null, w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_control_lies_inside_the_window_and_clear_of_the_others(string scene, string? open, int width, int height)
    {
        using var f = new MenuFixture(scene, () => Prefs.SetInt(PrefKeys.Language, 1));
        // The size is set before stepping, so the layout measured below is the one for this
        // window.
        f.Engine.Input.ScreenWidth = width;
        f.Engine.Input.ScreenHeight = height;
        f.Step(2);
        if (open != null) { f.Click(open); f.Step(2); }
        var layout = f.Engine.GetSystem<UiSystem>().Layout;
        var shown = new List<(string name, UiRect rect)>();
        for (int i = 0; i < layout.Elements.Count; i++)
        {
            var e = layout.Elements[i];
            if (e.control == null || e.alpha <= 0.01f) continue;
            // A control counts as shown when the topmost element at its centre is the control
            // itself or something inside it, such as its label.
            int hit = layout.HitTest(e.rect.center);
            if (hit < 0 || !layout.IsWithin(hit, i)) continue; // covered by a panel over it: not shown
            var r = e.rect;
            // Half a unit of tolerance on each side absorbs rounding in the layout.
            Assert.True(r.x >= -0.5f && r.y >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f,
                $"\"{e.gameObject.name}\" at {r.x:0},{r.y:0} {r.width:0}x{r.height:0} is cut off by a {width}x{height} window");
            shown.Add((e.gameObject.name, r));
        }
        // Without a minimum count the checks would pass on a screen that showed nothing.
        Assert.True(shown.Count >= (open != null ? 25 : 3), $"only {shown.Count} controls shown");
        for (int a = 0; a < shown.Count; a++)
            for (int b = a + 1; b < shown.Count; b++)
            {
                var (p, q) = (shown[a].rect, shown[b].rect);
                // Rectangles overlap only if they cross by more than 0.5 on both axes: one ending
                // at x = 100 and one starting at 99.6 merely touch, since 99.6 is not below 99.5.
                bool overlap = p.x < q.xMax - 0.5f && q.x < p.xMax - 0.5f && p.y < q.yMax - 0.5f && q.y < p.yMax - 0.5f;
                Assert.False(overlap, $"\"{shown[a].name}\" and \"{shown[b].name}\" overlap at {width}x{height}");
            }
    }
}
