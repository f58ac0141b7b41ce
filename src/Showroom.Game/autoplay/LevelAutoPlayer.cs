using System.Collections;
using System.Numerics;
using Showroom.Platform;
using Scenerio = Showroom.Game.Task_Manager.TaskScenerio;

namespace Showroom.Game;

/// <summary>
/// Plays level mode through the controls, level after level: it reads the goal the task bar
/// shows, stocks and prices ramps on the floor the goal counts (for an earning goal only as much
/// as the cash still missing needs), keeps out of the customers' way between errands, unlocks
/// when the level asks for it, and presses Next level on the completion panel. It adds no cash
/// of its own; when nothing happens for a while the log says what the level waits on.
/// </summary>
public sealed class LevelAutoPlayer : ShowroomAutoplay
{
    public const float StepSeconds = 0.5f;
    /// <summary>Asking price as a share of retail: inside every customer's band.</summary>
    public float markup = 1.6f;
    /// <summary>Cash kept back when buying stock or paying for the upper floor, so the next level can stock again.</summary>
    public int reserve = 8000;
    public int maxRamps = 6;
    public LevelsGameplay manager = null!;
    /// <summary>Where the player waits between errands, out of every customer's way.</summary>
    public Vector3 restSpot = new(-17f, 0f, 2.5f);
    public Button nextLevel = null!;

    private ShowroomActions actions = null!;
    private LevelWaitReport waits = null!;
    private AutoplayTally tally = null!;
    private int seenSales, seenRefusals, seenCredited, seenSpent;
    private readonly HashSet<Vector3> refusedSlots = new();

    protected override void Start()
    {
        tally = AutoplayTally.Ensure();
        actions = new ShowroomActions(manager, buyRamp, unlockCars, unlockArea);
        waits = new LevelWaitReport(manager, actions);
        StartCoroutine(Play());
    }

    /// <summary>Adds what happened since the last look; the scene's own counters start from 0 at every level.</summary>
    protected override void Update()
    {
        tally.sales += manager.sales - seenSales;
        tally.refusals += manager.refusals - seenRefusals;
        tally.credited += manager.credited - seenCredited;
        tally.spent += actions.Spent - seenSpent;
        (seenSales, seenRefusals, seenCredited, seenSpent) = (manager.sales, manager.refusals, manager.credited, actions.Spent);
    }

    private IEnumerator Play()
    {
        float startedAt = Time.time;
        yield return new WaitForSeconds(1f);
        while (!manager.LevelCompPannel.activeInHierarchy)
        {
            yield return NextErrand();
            if (InCustomersWay()) yield return actions.Walker.WalkTo(restSpot, 0.6f);
            waits.Check();
            yield return new WaitForSeconds(StepSeconds);
        }
        tally.levels++;
        Log.Info($"autoplay: level {Prefs.GetInt(PrefKeys.Activity)} complete after {Time.time - startedAt:0} s, cash {ShowroomManager.StoredCash}");
        // A customer still deciding would be paid after the reload and missed by the tally.
        while (World.FindAll<Aitrigger>().Any(t => t.GetComponent<BoxCollider>() is var box && box.IsAlive() && !box.enabled)) yield return null;
        while (!AutoInput.Usable(nextLevel)) yield return null;
        yield return AutoInput.Tap(nextLevel.shortcut);
    }

    private IEnumerator NextErrand()
    {
        var goal = World.FindFirst<Task_Manager>();
        if (!goal.IsAlive()) { yield return GuidedStep(); yield break; }
        bool upper = goal!.Scenerio == Scenerio.SellCarOnFloor && goal.RequiredLayer == LayerMask.FirstFloorLayer;
        bool areaOpen = Prefs.GetInt(PrefKeys.UnlockArea) == 1;
        int cash = ShowroomManager.StoredCash;
        if (goal.Scenerio == Scenerio.UnlockArea || upper && !areaOpen)
        {
            if (cash >= Economy.AreaUnlockCash + (areaOpen ? 0 : reserve)) { yield return OpenArea(); yield break; }
            yield return Trade(goal, Economy.AreaUnlockCash + reserve, floor: null);
            yield break;
        }
        if (goal.Scenerio == Scenerio.UnlockCar)
        {
            if (AutoInput.Usable(unlockCars) && cash >= Economy.CarUnlockCash) { yield return AutoInput.Tap(unlockCars.shortcut); yield break; }
            yield return Trade(goal, Economy.CarUnlockCash + reserve, floor: null);
            yield break;
        }
        int? floor = goal.Scenerio == Scenerio.SellCarOnFloor ? goal.RequiredLayer : null;
        yield return Trade(goal, goal.Scenerio == Scenerio.EarnCash ? goal.TargetAmount : 0, floor);
    }

    /// <summary>The guided first level: one ramp, one car, one accepted price.</summary>
    private IEnumerator GuidedStep()
    {
        if (!AutoInput.Usable(buyRamp) && manager.ramps.Count == 0) yield break;
        if (manager.ramps.Count == 0) { yield return Place(groundSlots); yield break; }
        var ramp = manager.ramps[0].GetComponent<RampInfo>()!;
        var car = ramp.hasCar ? null : cars[0];
        int retail = Retail(ramp.hasCar ? ramp.car! : cars[0]);
        yield return actions.StockRamp(ramp, car, (int)(retail * markup));
    }

    /// <summary>Opens the upper floor at the barrier; pressed again on an open floor it completes a replayed unlock level.</summary>
    private IEnumerator OpenArea()
    {
        bool wasOpen = Prefs.GetInt(PrefKeys.UnlockArea) == 1;
        yield return actions.UnlockArea(unlockSpot);
        if (!wasOpen && Prefs.GetInt(PrefKeys.UnlockArea) == 1) tally.spent += Economy.AreaUnlockCash;
    }

    /// <summary>
    /// Stocks and sells toward the goal: restocks empty ramps, sets down a ramp when none is empty,
    /// and buys no more than the goal still needs: the sales still missing, or the cash still
    /// missing toward <paramref name="cashGoal"/> counting what the stock on show will bring.
    /// </summary>
    private IEnumerator Trade(Task_Manager goal, int cashGoal, int? floor)
    {
        var ramps = manager.ramps.Select(r => r.GetComponent<RampInfo>()!).Where(r => floor == null || r.gameObject.layer == floor).ToList();
        var unpriced = ramps.FirstOrDefault(r => r.hasCar && !r.price_entered && !r.is_occupied);
        if (unpriced.IsAlive()) { yield return actions.StockRamp(unpriced!, null, (int)(unpriced!.car!.GetComponent<CarInfo>()!.retailPrice * markup)); yield break; }
        if (!WantsStock(goal, cashGoal, ramps)) yield break;
        var empty = ramps.FirstOrDefault(r => !r.hasCar && !r.is_occupied);
        var car = PickCar(rampNeeded: !empty.IsAlive());
        if (!car.IsAlive()) yield break;
        if (empty.IsAlive())
        {
            yield return actions.StockRamp(empty!, car, (int)(car!.GetComponent<CarInfo>()!.retailPrice * markup));
            yield break;
        }
        if (ramps.Count >= maxRamps || ShowroomManager.StoredCash < manager.RampCost() + manager.CarCost(Retail(car!))) yield break;
        yield return Place(floor == LayerMask.FirstFloorLayer ? upperSlots : groundSlots);
    }

    private bool WantsStock(Task_Manager goal, int cashGoal, List<RampInfo> ramps)
    {
        switch (goal.Scenerio)
        {
            // Unsold stock is returned when the level is left: every ramp may show a car.
            case Scenerio.SellCar:
            case Scenerio.SellCarOnFloor: return true;
            default:
                long coming = ramps.Where(r => r.hasCar && r.car.IsAlive()).Sum(r => (long)r.car!.GetComponent<CarInfo>()!.userPrice);
                return ShowroomManager.StoredCash + coming < cashGoal;
        }
    }

    /// <summary>The dearest open car the cash allows with the reserve kept (and a ramp, when none stands empty), for the quickest profit.</summary>
    private GameObject? PickCar(bool rampNeeded)
    {
        int budget = Math.Max(ShowroomManager.StoredCash - reserve, Math.Min(ShowroomManager.StoredCash, 2 * cars.Min(Retail)));
        int ramp = rampNeeded ? manager.RampCost() : 0;
        bool unlocked = Prefs.GetInt(PrefKeys.UnlockCar) != 0;
        return cars.Where(c => (unlocked || c.GetComponent<CarInfo>()!.CarIndex < CarCatalogue.OpenCount) && manager.CarCost(Retail(c)) + ramp <= budget)
            .OrderByDescending(Retail).FirstOrDefault();
    }

    private IEnumerator Place(Vector3[] slots)
    {
        var slot = slots.Where(s => !refusedSlots.Contains(s) && !manager.ramps.Any(r => Vector3.Distance(r.transform.position, s) < 3f))
            .Cast<Vector3?>().FirstOrDefault();
        if (slot == null) yield break;
        yield return actions.PlaceRamp(slot.Value);
        if (!actions.Succeeded) refusedSlots.Add(slot.Value);
    }

    private static int Retail(GameObject car) => car.GetComponent<CarInfo>()!.retailPrice;

    /// <summary>Standing at a ramp makes its customer wait, as a player there would.</summary>
    private bool InCustomersWay() => manager.ramps.Any(PlayerStandsAt);

    public static bool PlayerStandsAt(GameObject ramp)
    {
        var trigger = ramp.GetComponentInChildren<Aitrigger>(includeInactive: true);
        return trigger.IsAlive() && trigger.player_entered;
    }
}
