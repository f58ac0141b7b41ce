using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Watches one goal of the current level every frame and asks the level-mode manager to complete
/// the activity once, on the first frame the goal holds. The unlock goals keep their unlock control
/// on screen and hold once the unlock is stored, also when it was stored before the level started
/// (free mode opens the upper floor without level mode's charge). Asking again each frame would
/// start a completion (and an ad) per frame until the delayed completion list hides the watcher.
/// </summary>
public sealed class Task_Manager : Component
{
    public enum TaskScenerio { UnlockArea = 0, EarnCash = 1, SellCar = 2, SellCarOnFloor = 3, UnlockCar = 4 }

    public int TargetAmount;
    public int TargerCarsAmount;
    /// <summary>The floor's layer number as an integer.</summary>
    public int RequiredLayer;
    public int RequiredCars;
    public LevelsGameplay? Manager;
    public TaskScenerio Scenerio;

    /// <summary>The cash when the goal started, for the progress shown to the player.</summary>
    public int StartingCash { get; private set; }

    private bool requested;

    protected override void Start()
    {
        StartingCash = ShowroomManager.StoredCash;
        if (Scenerio == TaskScenerio.EarnCash) TargetAmount = unchecked(TargetAmount + StartingCash);
        else Manager = LevelsGameplay.instance;
    }

    protected override void OnEnable() => requested = false;

    protected override void OnDisable()
    {
        if (LevelsGameplay.instance.IsAlive() && LevelsGameplay.instance!.UnlockGoal == Scenerio) LevelsGameplay.instance.UnlockGoal = null;
    }

    protected override void Update()
    {
        // An unlock goal offers its control wherever the player is; the controls show it from this.
        if (Scenerio is TaskScenerio.UnlockArea or TaskScenerio.UnlockCar && Manager.IsAlive()) Manager!.UnlockGoal = Scenerio;
        if (requested || !IsMet() || !LevelsGameplay.instance.IsAlive()) return;
        requested = true;
        LevelsGameplay.instance!.NextActivity();
    }

    /// <summary>Whether the goal holds now.</summary>
    public bool IsMet() => Scenerio switch
    {
        TaskScenerio.EarnCash => ShowroomManager.StoredCash >= TargetAmount,
        TaskScenerio.SellCar => Manager.IsAlive() && Manager!.CarsSold >= TargerCarsAmount,
        TaskScenerio.SellCarOnFloor => FloorSales() is { } sold && sold >= RequiredCars,
        TaskScenerio.UnlockArea => Prefs.GetInt(PrefKeys.UnlockArea) == 1,
        _ => Prefs.GetInt(PrefKeys.UnlockCar) != 0,
    };

    /// <summary>Sales on the required floor; null when the layer is neither floor.</summary>
    public int? FloorSales()
    {
        if (!Manager.IsAlive()) return null;
        if (RequiredLayer == LayerMask.FirstFloorLayer) return Manager!.FirstFloorCars;
        if (RequiredLayer == LayerMask.GroundFloorLayer) return Manager!.GroundFloorCars;
        return null;
    }
}
