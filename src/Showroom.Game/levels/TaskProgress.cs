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

    protected override void Update()
    {
        if (!goal.IsAlive() || !label.IsAlive()) return;
        long state = State();
        if (state == shown) return;
        shown = state;
        label.text = Describe();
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

    public string Describe()
    {
        int cash = ShowroomManager.StoredCash;
        switch (goal.Scenerio)
        {
            case Task_Manager.TaskScenerio.SellCar:
                return $"Cars sold: {(goal.Manager.IsAlive() ? goal.Manager!.CarsSold : 0)} / {goal.TargerCarsAmount}";
            case Task_Manager.TaskScenerio.SellCarOnFloor:
                return $"Sold on the {FloorName()}: {goal.FloorSales() ?? 0} / {goal.RequiredCars}";
            case Task_Manager.TaskScenerio.EarnCash:
                // The rule counts the cash itself: stock bought lowers it until the car sells.
                return $"Cash {Economy.Money(cash)} of {Economy.Money(goal.TargetAmount)}";
            case Task_Manager.TaskScenerio.UnlockArea:
                return Unlocked(PrefKeys.UnlockArea) ? "Upper floor unlocked" : $"Cash: {Economy.Money(cash)} / {Economy.Money(unlockCash)}";
            default:
                return Unlocked(PrefKeys.UnlockCar) ? "Premium cars unlocked" : $"Cash: {Economy.Money(cash)} / {Economy.Money(unlockCash)}";
        }
    }

    private string FloorName() =>
        goal.RequiredLayer == LayerMask.FirstFloorLayer ? "upper floor"
        : goal.RequiredLayer == LayerMask.GroundFloorLayer ? "ground floor" : "floor";

    private static bool Unlocked(string key) => Prefs.GetInt(key) == 1;
}
