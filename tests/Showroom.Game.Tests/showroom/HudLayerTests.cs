/*
 * Checks that the first start hint disappears while the catalogue or the Books are open. Each
 * screen is opened by its key, and Drawn then looks for the hint in a freshly built layout.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The HUD's layers as a player meets them: a modal screen hides the hints and messages beneath it.</summary>
public class HudLayerTests
{
    /// <summary>
    /// Searches the elements to be drawn instead of asking whether the object is active, since a
    /// covered layer may hide an object that is still active.
    /// </summary>
    private static bool Drawn(Engine engine, GameObject go)
    {
        var ui = engine.GetSystem<UiSystem>();
        ui.Layout.Build(ui.Canvases, engine.Input.ScreenWidth, engine.Input.ScreenHeight);
        return ui.Layout.Elements.Any(e => e.gameObject == go);
    }

    [Fact]
    public void The_first_start_hint_is_not_drawn_over_the_catalogue_or_the_books()
    {
        using var s = new ShowroomFixture(startingCash: 50000);
        var hint = World.Find("FirstStartHint")!;
        Assert.True(Drawn(s.Engine, hint), "a first start shows the hint");

        var ramp = s.PlaceRamp(new(-7, 0, 7.25f));
        s.Select(ramp);
        s.Tap(Key.C);
        Assert.True(s.Manager.cars_pannel.activeInHierarchy);
        Assert.False(Drawn(s.Engine, hint), "the hint is drawn over the catalogue");
        s.Tap(Key.Escape);
        // The hint must come back before the Books are tried, or the last check would pass for the
        // wrong reason.
        Assert.True(Drawn(s.Engine, hint));

        s.Tap(Key.J);
        Assert.True(World.Find("BooksPanel")!.activeInHierarchy);
        Assert.False(Drawn(s.Engine, hint), "the hint is drawn over the Books");
    }
}
