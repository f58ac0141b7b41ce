/*
 * Checks where UI boxes land in window pixels, given the anchor, window size, canvas scale mode
 * and a scaled parent. ScreenRect gives the answer for one element on request, and the second test
 * also compares it with the layout that UiSystem holds after a frame.
 */
using System.Numerics;
using static Showroom.Platform.UiFactory;

namespace Showroom.Platform.Tests;

public class LayoutTests
{
    /// <summary>
    /// The reference screen is 1280x720. FitInside uses the smaller of the two window ratios:
    /// 1920x1080 gives 1.5, so 20 becomes 30, while 2560x720 stays at 1. MatchHeight looks at
    /// height alone: 1440 / 720 = 2.
    /// </summary>
    public static TheoryData<string, int, int, CanvasScaleMode, float, float, float, float> Cases => new()
    {
        // anchor, window, mode -> expected pixel rect of a 200x80 box placed 20 units in from the anchor
        { "TopLeft", 1280, 720, CanvasScaleMode.FitInside, 20, 20, 200, 80 },
        { "TopLeft", 1920, 1080, CanvasScaleMode.FitInside, 30, 30, 300, 120 },
        { "BottomRight", 2560, 720, CanvasScaleMode.FitInside, 2560 - 20 - 200, 720 - 20 - 80, 200, 80 },
        { "Center", 1280, 1440, CanvasScaleMode.FitInside, 640 - 100 + 20, 720 - 40 + 20, 200, 80 },
        { "TopLeft", 1280, 1440, CanvasScaleMode.MatchHeight, 40, 40, 400, 160 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_scale_from_the_reference_screen(string anchor, int width, int height, CanvasScaleMode mode, float x, float y, float w, float h)
    {
        using var f = new EngineFixture();
        f.Engine.Input.ScreenWidth = width;
        f.Engine.Input.ScreenHeight = height;
        var canvas = Canvas("C");
        canvas.scaleMode = mode;
        var at = anchor switch { "TopLeft" => TopLeft, "BottomRight" => BottomRight, _ => Center };
        // Y grows downwards, so moving in from the bottom right corner takes negative offsets.
        var inward = anchor == "BottomRight" ? new Vector2(-20, -20) : new Vector2(20, 20);
        var rt = Rect(canvas.transform, "Box", at, inward, new Vector2(200, 80));

        Assert.Equal(new UiRect(x, y, w, h), rt.ScreenRect());
    }

    [Fact]
    public void Scale_of_a_panel_scales_its_children_about_its_pivot()
    {
        using var f = new EngineFixture();
        var canvas = Canvas("C");
        var panel = Rect(canvas.transform, "Panel", Center, Vector2.Zero, new Vector2(400, 200));
        var child = Fill(panel.transform, "Inner", inset: 10);
        // The unscaled panel spans 440 to 840 by 260 to 460. Halved about its centre (640, 360) it
        // starts at (540, 310). The child's inset of 10 shrinks to 5, which gives 545, 315 and a
        // size of 190x90.
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1);

        Assert.Equal(new UiRect(540, 310, 200, 100), panel.ScreenRect());
        Assert.Equal(new UiRect(545, 315, 190, 90), child.ScreenRect());
        f.Step();
        var layout = f.Engine.GetSystem<UiSystem>().Layout;
        Assert.Equal(child.ScreenRect(), layout.Elements.Single(e => e.gameObject == child.gameObject).rect);
    }
}
