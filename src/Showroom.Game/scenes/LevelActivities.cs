/*
 * Turns the levels table into live objects: Build makes one Activity per entry, all of them up
 * front, and hands them to one ActivityManager in table order. Nothing is played here; each step
 * is a listener on the activity's OnInit or OnComplete, to run when that level starts or ends. A
 * guided level gets timed steps from AddGuidedSteps, and a level with a goal gets a watcher from
 * AddGoal.
 */
using Showroom.Platform;
using Scenerio = Showroom.Game.Task_Manager.TaskScenerio;

namespace Showroom.Game;

/// <summary>
/// The scene data of the levels: one activity per entry of the levels table, its goal watcher
/// with the progress line, and the event lists that start and finish it.
/// </summary>
public static class LevelActivities
{
    /// <summary>
    /// Kept as functions, not strings, so the text is looked up when the event passes it on, not
    /// when the scene is built.
    /// </summary>
    private static readonly Func<string> Complete = () => LevelTexts.Complete, GuidedRamp = () => LevelTexts.GuidedRamp;

    public static ActivityManager Build(LevelsGameplay m, LevelHud level, ShowroomHud hud)
    {
        var root = new GameObject("Activities");
        var manager = root.AddComponent<ActivityManager>();
        manager.InitFromGameManager = false;
        var entries = new List<ActivityData>();
        for (int i = 0; i < LevelTable.Levels.Length; i++)
        {
            var plan = LevelTable.Levels[i];
            var activity = new GameObject($"Activity {i}", root.transform).AddComponent<Activity>();
            activity.OnInitDelayTimer = plan.InitDelay;
            activity.OnCompleteDelayTimer = plan.CompleteDelay;
            activity.OnInit
                .Add(m, (g, txt) => g.ShowMissionBrief(txt), "")
                .Add(m, g => g.InstantiateRampInteractable());
            activity.OnComplete
                .Add(m, (g, txt) => g.showtask(txt), Complete);
            // Guided wins: a level with both gets the timed steps and no goal watcher, and one
            // with neither keeps just the listeners above.
            if (plan.Guided) AddGuidedSteps(activity, m);
            else if (plan.Goal is { } goal) AddGoal(activity, plan, goal, m, level, hud);
            entries.Add(new ActivityData { LevelIndex = i, m_Activity = activity });
        }
        manager.Activity = entries.ToArray();
        return manager;
    }

    /// <summary>The first level: the closed showroom opens, then the ramp control is freed with the first step.</summary>
    private static void AddGuidedSteps(Activity activity, LevelsGameplay m)
    {
        var door = activity.gameObject.AddComponent<DelayTrigger>();
        door.delaytrigger.Add(m, g => g.open_and_close());
        var ramp = new GameObject("FreeRamp", activity.transform).AddComponent<DelayTrigger>();
        ramp.delaytrigger
            .Add(m, g => g.FreeRamp())
            .Add(m, (g, txt) => g.showtask(txt), GuidedRamp);
        // One OnInit starts both timers, so the delays run side by side; the ramp's is counted
        // from the level's start, not from the door's opening.
        activity.OnInit
            .Add(door, (d, s) => d.delay(s), LevelTable.GuidedDoorDelay)
            .Add(ramp, (d, s) => d.delay(s), LevelTable.GuidedRampDelay);
    }

    private static void AddGoal(Activity activity, LevelPlan plan, Scenerio goal, LevelsGameplay m, LevelHud level, ShowroomHud hud)
    {
        var watcher = new GameObject("Task_Manager", activity.transform);
        var task = watcher.AddComponent<Task_Manager>();
        task.Scenerio = goal;
        // Only these goals carry a target into the task; for another goal its amounts stay at
        // their defaults, and the target goes to the progress line alone.
        switch (goal)
        {
            case Scenerio.EarnCash: task.TargetAmount = plan.Target; break;
            case Scenerio.SellCar: task.TargerCarsAmount = plan.Target; break;
            case Scenerio.SellCarOnFloor: task.RequiredCars = plan.Target; task.RequiredLayer = plan.Floor; break;
        }
        var progress = watcher.AddComponent<TaskProgress>();
        progress.goal = task;
        progress.label = level.Progress;
        progress.unlockCash = plan.Target;
        // The watchers of all levels exist at once, so each stays off until its own level starts
        // and goes off again when that level completes.
        watcher.SetActive(false);
        activity.OnInit.SwitchOn(watcher);
        activity.OnComplete.SwitchOff(watcher);
    }
}
