using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Beside a goal's watcher: writes how far the goal has come into the task bar, whenever that changes.</summary>
public sealed class TaskProgress : Component
{
    public Task_Manager goal = null!;
    public Text label = null!;
    /// <summary>The cash an unlock goal needs before its control does anything.</summary>
    public int unlockCash;

    private long shown = long.MinValue;
    private Func<string>? line;

    protected override void Update()
    {
        if (!goal.IsAlive() || !label.IsAlive()) return;
        long state = State();
        if (state == shown) return;
        shown = state;
        // Bound, so a change of language rewrites the line at once as well.
        label.Bind(line ??= Describe);
        // Stock bought and not yet sold puts an earning goal behind for a while: shown as a warning.
        label.color = goal.Scenerio == Task_Manager.TaskScenerio.EarnCash && ShowroomManager.StoredCash < goal.StartingCash ? UiPalette.Warning : UiPalette.Money;
    }

    /// <summary>What the text depends on, packed, so it is rebuilt only when it would change.</summary>
    private long State() => goal.Scenerio switch
    {
        Task_Manager.TaskScenerio.SellCar => goal.Manager.IsAlive() ? goal.Manager!.CarsSold : -1,
        Task_Manager.TaskScenerio.SellCarOnFloor => goal.FloorSales() ?? -1,
        Task_Manager.TaskScenerio.UnlockArea => Unlocked(PrefKeys.UnlockArea) ? long.MaxValue : ShowroomManager.StoredCash,
        Task_Manager.TaskScenerio.UnlockCar => Unlocked(PrefKeys.UnlockCar) ? long.MaxValue : ShowroomManager.StoredCash,
        _ => ShowroomManager.StoredCash,
    };

    /// <summary>The progress line as the task bar shows it.</summary>
    public string Describe()
    {
        int cash = ShowroomManager.StoredCash;
        switch (goal.Scenerio)
        {
            case Task_Manager.TaskScenerio.SellCar:
                return LevelTexts.CarsSold(goal.Manager.IsAlive() ? goal.Manager!.CarsSold : 0, goal.TargerCarsAmount);
            case Task_Manager.TaskScenerio.SellCarOnFloor:
                return LevelTexts.SoldOnFloor(goal.RequiredLayer, goal.FloorSales() ?? 0, goal.RequiredCars);
            case Task_Manager.TaskScenerio.EarnCash:
                // The rule counts the cash itself: stock bought lowers it until the car sells.
                return LevelTexts.CashOf(cash, goal.TargetAmount);
            case Task_Manager.TaskScenerio.UnlockArea:
                return Unlocked(PrefKeys.UnlockArea) ? LevelTexts.UpperFloorUnlocked : LevelTexts.CashToward(cash, unlockCash);
            default:
                return Unlocked(PrefKeys.UnlockCar) ? LevelTexts.PremiumCarsUnlocked : LevelTexts.CashToward(cash, unlockCash);
        }
    }

    private static bool Unlocked(string key) => Prefs.GetInt(key) == 1;
}
