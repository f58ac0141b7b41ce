/*
 * These tests play a level in a LevelFixture and check what its panels do with the player's input.
 * Each one loads a level, steps past LevelTable.InitDelay, acts through controls, keys or the
 * mouse, and then reads the panels, the stored Prefs or the active scene. Input takes effect only
 * when the engine steps, so a key or mouse button is held for a step before it is released.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>What the level player presses and reads around a level's end: the Skip question, the completion panel's Escape, a price being typed when the level completes.</summary>
public class LevelPanelTests
{
    [Fact]
    public void Skip_asks_first_and_only_yes_completes_the_level()
    {
        // Level 2 is played while 2 is also the highest open level, so a completion shows as 3 in
        // the store: it must still read 2 after No and 3 after the skip.
        using var s = new LevelFixture(2, 20_000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockLevel, 2));
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        s.Press(LevelFixture.Control("Skip"));
        Assert.Equal(LevelTexts.SkipQuestion, World.Find("SkipDialog")!.transform.Find("Box/Question")!.GetComponent<Text>()!.text);
        Assert.False(s.Manager.LevelCompPannel.activeSelf, "nothing is skipped before the answer");
        // The question stops game time, and answering No must set the scale back to 1 or the level
        // would stay frozen.
        Assert.Equal(0f, Time.timeScale);
        // Enter answers the safe default.
        s.Press(LevelFixture.Control("No"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(World.Find("SkipDialog"));
        Assert.False(s.Manager.LevelCompPannel.activeSelf);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.UnlockLevel));

        s.SkipLevel();
        Assert.True(s.Manager.LevelCompPannel.activeSelf);
        Assert.Equal(3, Prefs.GetInt(PrefKeys.UnlockLevel));
    }

    [Fact]
    public void Escape_on_the_completion_panel_goes_back_to_the_level_selection()
    {
        using var s = new LevelFixture(2, 20_000);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        s.SkipLevel();
        s.Engine.Input.Press(Key.Escape);
        s.Step();
        s.Engine.Input.Release(Key.Escape);
        // Escape must not also open the pause panel while the completion panel is up.
        Assert.Null(World.Find("PausePanel"));
        s.StepSeconds(4f);
        Assert.Equal(LevelSelectionScene.Name, Scenes.ActiveName);
    }

    [Fact]
    public void A_price_being_typed_when_the_level_completes_keeps_its_text_and_focus_through_the_panel_and_the_ad()
    {
        using var s = new LevelFixture(1, 20_000, adsFill: true, beforeLoad: () =>
        {
            // The latency setting and the ad services go in before the scene loads, so the level
            // starts with them in place.
            Engine.Current.Settings.Set(AdNetworkSettings.LatencySeconds, 0);
            AdServicesBuilder.Build(developmentBuild: false);
        });
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var slots = RampSlots.GroundFloor().ToList();
        var selling = s.StockedRamp(slots[0].position, 1, markup: 1.3f);
        // Only the first ramp has a priced car to sell. This one stays without a price, so its
        // half-typed "77" is still open when the other sale completes the level.
        var typing = s.PlaceRamp(slots[3].position);
        s.BuyCar(typing, 2);
        s.Engine.Input.Type("77");
        s.Step();
        Assert.True(s.StepUntil(() => s.Manager.LevelCompPannel.activeSelf, 180f), "the level never completed");
        var ads = s.Engine.GetSystem<LocalAdNetwork>();
        Assert.True(s.StepUntil(() => ads.Overlay != null, 5f), "no ad followed the completion");
        // The overlay can be closed only after CloseAfterSeconds; the extra 0.2 seconds puts the
        // click clearly past that point.
        s.StepSeconds(AdOverlay.CloseAfterSeconds + 0.2f);
        // Closed with a click on its close button, as most players close it.
        s.Engine.Input.MousePosition = AdOverlay.CloseButtonRect(1280, 720).center;
        s.Engine.Input.SetButton(MouseButton.Left, true);
        s.Step();
        s.Engine.Input.SetButton(MouseButton.Left, false);
        s.Step(2);
        Assert.Null(ads.Overlay);
        Assert.Equal("77", s.Manager.price_field.text);
        Assert.True(s.Manager.price_field.isFocused, "the price field kept its focus");
        // Typing "00" after the kept "77" gives 7700. A field that had been cleared or had lost
        // its focus would end with another price.
        s.Engine.Input.Type("00");
        s.Step();
        s.Engine.Input.Press(Key.Enter);
        s.Step();
        s.Engine.Input.Release(Key.Enter);
        s.Step();
        Assert.True(typing.price_entered);
        Assert.Equal(7700, typing.car!.GetComponent<CarInfo>()!.userPrice);
        Assert.True(s.Manager.LevelCompPannel.activeSelf, "Enter went to the price, not the panel");
    }
}
