/*
 * These tests change a goal watcher's settings in a loaded level, let it start, and then move cash
 * or sales counters to see whether the level completes. The watcher must be changed before
 * LevelTable.InitDelay has passed, since a cash target is fixed when the goal starts. A met goal
 * requests completion, and the panel follows CompleteDelay later, so both positive and negative
 * checks wait that long.
 */
using Showroom.Platform;
using Scenerio = Showroom.Game.Task_Manager.TaskScenerio;

namespace Showroom.Game.Tests;

/// <summary>The goal watchers in the real level scene: when each goal requests completion, and what the task bar says meanwhile.</summary>
public class TaskGoalTests
{
    /// <summary>
    /// Finds the watcher by the object names "Activity N" and "Task_Manager"; renaming either in
    /// the scene makes this throw.
    /// </summary>
    private static Task_Manager Watcher(int level) => World.Find($"Activity {level}")!.transform.Find("Task_Manager")!.GetComponent<Task_Manager>()!;

    [Fact]
    public void Earning_cash_counts_from_the_cash_at_the_goals_start()
    {
        using var s = new LevelFixture(level: 3, cash: 3200);
        var watcher = Watcher(3);
        // The amount is relative until the goal starts, when the cash in hand is added: 500 + 3200
        // = 3700.
        watcher.TargetAmount = 500;
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        Assert.Equal(3700, watcher.TargetAmount);
        var progress = World.Find("progress")!.GetComponent<Text>()!;
        Assert.Equal("Cash $3200 of $3700", progress.text);

        // 3200 + 499 = 3699, one short of the target, and the wait is long enough for a wrong
        // completion to show.
        s.Manager.addcash(499);
        s.StepSeconds(LevelTable.CompleteDelay + 0.5f);
        Assert.False(s.Manager.LevelCompPannel.activeSelf, "no completion below 3700");
        Assert.Equal("Cash $3699 of $3700", progress.text);

        // Stock bought lowers the cash the goal counts.
        s.Manager.deductcash(600);
        s.Step();
        Assert.Equal("Cash $3099 of $3700", progress.text);
        Assert.Equal(UiPalette.Warning, progress.color);
        // 3099 + 601 lands exactly on 3700, which already counts as met.
        s.Manager.addcash(601);
        s.Step();
        s.StepSeconds(LevelTable.CompleteDelay - 0.1f);
        Assert.False(s.Manager.LevelCompPannel.activeSelf);
        // The two waits add up to 0.05 seconds past CompleteDelay. A request that came late, or a
        // delay restarted on each frame the goal holds, would miss this mark.
        s.StepSeconds(0.15f);
        Assert.True(s.Manager.LevelCompPannel.activeSelf, "the first request came on the first frame at 3700");
        Assert.False(watcher.gameObject.activeSelf, "the completion list hides the watcher");
    }

    /// <summary>
    /// RequiredLayer is a layer number, so the shifted mask value matches no floor and its goal is
    /// never met. SellCar adds both floors, 2 + 1 for a target of 3, while the unlock goals ignore
    /// sales altogether.
    /// </summary>
    public static TheoryData<Scenerio, int, int, int, int, bool> Counters => new()
    {
        // goal, required layer, target, ground-floor sales, upper-floor sales, met
        { Scenerio.SellCarOnFloor, LayerMask.FirstFloorLayer, 2, 5, 1, false },
        { Scenerio.SellCarOnFloor, LayerMask.FirstFloorLayer, 2, 0, 2, true },
        { Scenerio.SellCarOnFloor, LayerMask.GroundFloorLayer, 2, 2, 0, true },
        { Scenerio.SellCarOnFloor, LayerMask.GroundFloorLayer, 2, 1, 9, false },
        { Scenerio.SellCarOnFloor, LayerMask.DefaultLayer, 1, 9, 9, false },
        { Scenerio.SellCarOnFloor, 1 << LayerMask.FirstFloorLayer, 1, 9, 9, false },
        { Scenerio.SellCar, 0, 3, 1, 1, false },
        { Scenerio.SellCar, 0, 3, 2, 1, true },
        { Scenerio.UnlockArea, 0, 0, 9, 9, false },
        { Scenerio.UnlockCar, 0, 0, 9, 9, false },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_sales_goal_is_met_only_by_the_sales_it_counts(Scenerio goal, int layer, int target, int ground, int upper, bool met)
    {
        using var s = new LevelFixture(level: 9, cash: 5000);
        var watcher = Watcher(9);
        watcher.Scenerio = goal;
        watcher.RequiredLayer = layer;
        watcher.RequiredCars = target;
        watcher.TargerCarsAmount = target;
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        // The counters are written directly instead of selling cars, with CarsSold kept as the sum
        // of both floors.
        s.Manager.GroundFloorCars = ground;
        s.Manager.FirstFloorCars = upper;
        s.Manager.CarsSold = ground + upper;
        s.StepSeconds(LevelTable.CompleteDelay + 0.1f);
        Assert.Equal(met, s.Manager.LevelCompPannel.activeSelf);
    }

    [Fact]
    public void A_ramp_set_down_upstairs_takes_the_upper_floors_layer_and_its_progress_counts_there()
    {
        // The area is unlocked in the store before loading, so the upper floor is open for the
        // ramp.
        using var s = new LevelFixture(level: 9, cash: 20_000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockArea, 1));
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var ramp = s.PlaceRamp(RampSlots.FirstFloor().First().position);
        Assert.Equal(LayerMask.FirstFloorLayer, ramp.gameObject.layer);
        Assert.Equal(20_000 - 200, LevelFixture.Cash);
        var progress = World.Find("progress")!.GetComponent<Text>()!;
        Assert.Equal("Sold on the upper floor: 0 / 3", progress.text);
    }

    [Fact]
    public void A_met_goal_completes_its_level_once_while_it_keeps_holding()
    {
        using var s = new LevelFixture(level: 3, cash: 1200);
        var watcher = Watcher(3);
        // Zero on top of the starting cash makes the target 1200, so the goal is met from its
        // start and goes on holding.
        watcher.TargetAmount = 0;
        int completions = 0;
        watcher.transform.parent!.GetComponent<Activity>()!.OnComplete.AddListener(() => completions++);
        // The three seconds beyond the delay give a repeated request time to raise the count above
        // 1.
        s.StepSeconds(LevelTable.InitDelay + LevelTable.CompleteDelay + 3f);
        Assert.True(s.Manager.LevelCompPannel.activeSelf);
        Assert.Equal(1, completions);
    }
}
