/*
 * Watches the level's HUD objects by name while LevelFixture steps the scene and moves the player.
 * The ramp control is followed frame by frame up to the moment it is freed. The task bar and the
 * control that opens it take turns: where one shows, the other does not. The welcome depends only
 * on where the player stands, so that test moves the player and gives the scene a few frames to
 * notice.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>What the level adds to the HUD, seen through the controls: the guided level's held-back ramp, the task control and bar, and the welcome at the entrance.</summary>
public class LevelControlsTests
{
    /// <summary>
    /// Gives false for an object that is missing, destroyed or inactive alike. A negative check
    /// cannot tell these apart, so each name is also checked as shown somewhere in this class.
    /// </summary>
    private static bool Shown(string name) => World.Find(name) is { } o && o.IsAlive() && o.activeInHierarchy;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_ramp_control_is_usable_only_once_the_level_frees_it_and_its_key_buys_nothing_before(int level)
    {
        var plan = LevelTable.Levels[level];
        // Only a guided level adds the extra delay, so level 0 waits for both delays and level 3
        // for InitDelay alone.
        float freedAt = plan.InitDelay + (LevelTable.IsGuided(level) ? LevelTable.GuidedRampDelay : 0);
        using var s = new LevelFixture(level, cash: 20_000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockLevel, level));
        var buyRamp = s.Manager.InstantiateRamp.GetComponent<Button>()!;
        s.StepSeconds(1.3f);
        s.StandToPlace(RampSlots.GroundFloor().First().position);
        // Counts the 1.3 seconds and the two frames StandToPlace steps. The two frames the fixture
        // steps after loading are left out, about 0.03 seconds, which the 0.1 second margin below
        // covers.
        float t = 1.3f + 2 / 60f;
        for (; t < freedAt - 0.1f; t += 1 / 60f)
        {
            Assert.False(LevelFixture.Usable(buyRamp), $"the ramp control is usable at {t:0.00} s");
            // Pressed and released around one frame, so every pass is a new key press and not one
            // long hold.
            s.Engine.Input.Press(Key.B);
            s.Step();
            s.Engine.Input.Release(Key.B);
            Assert.False(s.Manager.Instanciated_Prop.IsAlive(), $"B bought a ramp at {t:0.00} s");
        }
        Assert.True(s.StepUntil(() => LevelFixture.Usable(buyRamp), 0.3f), "the ramp control is not freed on time");
        // The same spot now gives a ramp, which shows that the earlier presses were refused
        // because of the time and not the place.
        s.Press(buyRamp);
        Assert.True(s.Manager.Instanciated_Prop.IsAlive());
    }

    [Fact]
    public void The_task_control_is_offered_while_the_bar_is_closed_and_the_bar_opens_with_each_task_and_on_asking_closes_on_Hide_and_loses_Skip_once_done()
    {
        using var s = new LevelFixture(level: 0);
        s.Step();
        Assert.True(Shown("showtask_btn"));
        Assert.False(Shown("taskbar"), "no task before the level begins");
        s.StepSeconds(1.3f);
        Assert.True(Shown("taskbar"));
        Assert.False(Shown("showtask_btn"), "the task control shows beside the open bar");
        Assert.Equal(LevelTable.Briefs[0], s.Manager.task.text);

        s.Click(LevelFixture.Control("HideTask"));
        Assert.False(Shown("taskbar"));
        Assert.True(Shown("showtask_btn"));
        // The guided step's task opens the hidden bar again.
        Assert.True(s.StepUntil(() => Shown("taskbar"), 8f), "the next task leaves the bar hidden");
        Assert.Equal(LevelTexts.GuidedRamp, s.Manager.task.text);

        s.Click(LevelFixture.Control("HideTask"));
        s.Click(LevelFixture.Control("showtask_btn"));
        Assert.True(Shown("taskbar"));
        Assert.False(Shown("showtask_btn"));
        Assert.True(Shown("Skip"));
        // Skip also asks for confirmation, which the fixture answers with yes. The bar must then
        // stay open for the completion text while Skip goes away.
        s.SkipLevel();
        s.Step();
        Assert.True(Shown("taskbar"));
        Assert.False(Shown("Skip"), "a finished level still offers Skip");
        Assert.Equal(LevelTexts.Complete, s.Manager.task.text);
    }

    [Theory]
    [InlineData(LevelsGameplayScene.Name)]
    [InlineData(ShowRoomTestScene.Name)]
    public void The_welcome_shows_while_the_player_stands_in_the_entrance_and_free_mode_has_no_task_controls(string scene)
    {
        // The callback runs after the fixture has stored level mode and before the scene loads, so
        // mode 0 replaces it in time for the free-mode scene.
        using var s = new LevelFixture(level: 2, cash: 20_000, scene: scene, beforeLoad: () => { if (scene == ShowRoomTestScene.Name) Prefs.SetInt(PrefKeys.Mode, 0); });
        s.Step(2);
        var player = ActiveManager.Get()!.Player.transform;
        // Starts in the forecourt corner, away from the entrance, so the welcome is seen to be off
        // before the player walks in.
        player.position = new Vector3(-24, 1f, -4);
        s.Step(3);
        Assert.False(Shown("ShowroonOpen"));
        player.position = World.Find("entrance_trigger")!.transform.position + new Vector3(0, PlayerRig.BodyHeight / 2, 0);
        s.Step(3);
        Assert.True(Shown("ShowroonOpen"));
        player.position = new Vector3(-24, 1f, -4);
        s.Step(3);
        Assert.False(Shown("ShowroonOpen"));
        // One line for both scenes: the control must show in level mode and must not show in free
        // mode.
        Assert.Equal(scene == LevelsGameplayScene.Name, Shown("showtask_btn"));
    }
}
