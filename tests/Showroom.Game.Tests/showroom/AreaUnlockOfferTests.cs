/*
 * Checks the text a player is shown at the barrier to the upper floor, in a level and in free
 * mode. Both tests move the player onto the trigger with ToBarrier, then compare the whole drawn
 * text that DrawnOffer finds with the expected wording.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>At the barrier the player reads what opens the upper floor: level mode takes the cash, free mode only asks for it.</summary>
public class AreaUnlockOfferTests
{
    /// <summary>
    /// Rebuilds the layout and searches what would be drawn, so hidden or faded text does not
    /// count. Labels of controls and the unlock caption are left out because they may name the
    /// price too. Gives null when no offer is drawn.
    /// </summary>
    private static string? DrawnOffer(Engine engine)
    {
        var ui = engine.GetSystem<UiSystem>();
        ui.Layout.Build(ui.Canvases, engine.Input.ScreenWidth, engine.Input.ScreenHeight);
        return ui.Layout.Elements.FirstOrDefault(e => e.text is { } t && t.enabled && e.alpha > 0.5f && t.text.Contains("50000") && e.control == null && e.gameObject.name != "UnlockAreaCaption")?.text!.text;
    }

    /// <summary>
    /// Takes the stepping method as a delegate because the two tests use different fixtures.
    /// </summary>
    private static void ToBarrier(GameObject player, Action<float> wait)
    {
        player.transform.position = World.Find("unlock_trigger")!.transform.position + new Vector3(0, 1, 0);
        wait(2.5f);
    }

    [Fact]
    public void Level_mode_types_the_price_of_the_upper_floor_at_the_barrier()
    {
        using var f = new LevelFixture(level: 3, cash: 5000);
        f.StepSeconds(2);
        ToBarrier(f.Manager.Player, f.StepSeconds);
        Assert.True(World.Find("unlock_area")!.activeInHierarchy);
        Assert.Equal(HudTexts.AreaUnlockOffer, DrawnOffer(f.Engine));
        f.ParkPlayer();
        f.StepSeconds(0.5f);
        Assert.Null(DrawnOffer(f.Engine));
    }

    [Fact]
    public void Free_mode_says_the_upper_floor_opens_at_the_cash_and_takes_none()
    {
        using var s = new ShowroomFixture(startingCash: 1000);
        ToBarrier(s.Manager.Player, s.StepSeconds);
        Assert.True(World.Find("unlock_area")!.activeInHierarchy);
        Assert.Equal(HudTexts.AreaUnlockFreeOffer, DrawnOffer(s.Engine));
    }
}
