using System.Collections;
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The errands of a showroom player, done through the controls: set a ramp down at a floor
/// point, stock a ramp with a car and a price, open the upper floor, unlock the premium cars.
/// Each presses a control only once it is shown and usable, and says why when it gives up.
/// Written against the shared manager so a level-mode driver can use the same errands.
/// </summary>
public sealed class ShowroomActions(ShowroomManager manager, Button buyRamp, Button unlockCars, Button unlockArea)
{
    /// <summary>How long an errand waits for a control before it gives up.</summary>
    public float patience = 3f;

    private readonly AutoWalker walker = new(manager.Player.transform);
    private readonly PlayerInteraction hands = manager.Player.GetComponent<PlayerInteraction>()!;

    public AutoWalker Walker => walker;
    /// <summary>Why the last errand failed; empty when it did what it set out to do.</summary>
    public string Problem { get; private set; } = "";
    public bool Succeeded => Problem == "";
    /// <summary>What the errands paid for ramps and cars.</summary>
    public int Spent { get; private set; }

    private bool waitedOk;

    private IEnumerator WaitFor(Func<bool> condition, float seconds)
    {
        float until = Time.time + seconds;
        while (!condition() && Time.time < until) yield return null;
        waitedOk = condition();
    }

    private void Fail(string why)
    {
        Problem = why;
        Log.Info("autoplay: " + why);
    }

    // ---- set a ramp down ----

    /// <summary>Walks to a spot from which a carried ramp hangs over <paramref name="slot"/>, buys a ramp, and places it when the place control allows.</summary>
    public IEnumerator PlaceRamp(Vector3 slot)
    {
        Problem = "";
        int before = manager.ramps.Count;
        if (!Stand(slot, out var stand, out float yaw)) { Fail($"no spot to carry a ramp to {Describe(slot)} from"); yield break; }
        yield return walker.WalkTo(stand, 0.25f);
        if (!walker.Arrived) { Fail($"could not walk to {Describe(stand)} to place a ramp"); yield break; }
        walker.FaceYaw(yaw);
        yield return WaitFor(() => AutoInput.Usable(buyRamp), patience);
        if (!waitedOk) { Fail("the buy-ramp control is not usable"); yield break; }
        yield return AutoInput.Tap(buyRamp.shortcut);
        yield return WaitFor(() => AutoInput.Usable(manager.now_spawn), patience);
        if (!waitedOk)
        {
            var controls = manager.GetComponent<ShowroomControls>();
            var problem = controls.IsAlive() ? controls.Placement : PlacementProblem.None;
            // The hint in English: the log stays English whatever the player reads.
            Fail($"cannot place a ramp at {Describe(slot)}: {TextLanguage.English(() => PlacementCheck.Hint(problem, manager.RampCost()))}");
            if (AutoInput.Usable(manager.do_not_spawn)) yield return AutoInput.Tap(manager.do_not_spawn.shortcut);
            yield break;
        }
        yield return AutoInput.Tap(manager.now_spawn.shortcut);
        if (manager.ramps.Count == before) Fail($"the ramp at {Describe(slot)} was not placed");
        else Spent += manager.RampCost();
    }

    /// <summary>A standing spot and heading from which the carried ramp hangs over the slot, facing north where the floor allows.</summary>
    private bool Stand(Vector3 slot, out Vector3 stand, out float yaw)
    {
        float d = manager.distance_from_camera;
        for (int k = 0; k < 24; k++)
        {
            // 0, 15, -15, 30, -30 ... degrees: boards face the south aisle when they can.
            yaw = (k + 1) / 2 * 15f * (k % 2 == 0 ? 1 : -1);
            float a = yaw * MathUtil.Deg2Rad;
            var at = slot - new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * d;
            stand = at;
            if (AutoWalker.CanStand(at) && !manager.ramps.Any(r => AutoWalker.Flat(r.transform.position - at) < RampLook.Diameter / 2 + 0.8f)) return true;
        }
        stand = default;
        yaw = 0;
        return false;
    }

    // ---- a car and a price ----

    /// <summary>Walks into the ramp's price area, buys the car from the catalogue when the ramp is empty, and enters the asking price.</summary>
    public IEnumerator StockRamp(RampInfo ramp, GameObject? car, int askingPrice)
    {
        Problem = "";
        var area = ramp.Price_Board.Find("pricearea");
        if (!area.IsAlive()) { Fail("the ramp has no price area"); yield break; }
        // To the side of the board away from the customer's spot, so customers are not held up.
        var spot = area.position - ramp.transform.right * 1.2f;
        spot.Y = ramp.transform.position.Y;
        yield return walker.WalkTo(spot, 0.4f, () => hands.RampAtHand == ramp && AutoWalker.Flat(walker.Feet - spot) < 1.5f);
        if (hands.RampAtHand != ramp) { Fail($"could not walk into the price area of ramp {ramp.rampID}"); yield break; }

        if (!ramp.hasCar)
        {
            if (!car.IsAlive()) { Fail("no car to buy"); yield break; }
            yield return WaitFor(() => AutoInput.Usable(manager.Spawncar), patience);
            if (!waitedOk) { Fail($"the buy-car control is not shown at ramp {ramp.rampID}"); yield break; }
            yield return AutoInput.Tap(manager.Spawncar.shortcut);
            yield return WaitFor(() => manager.cars_pannel.activeInHierarchy, patience);
            var card = Card(car.GetComponent<CarInfo>()!.CarIndex);
            if (!AutoInput.Usable(card)) { Fail($"the catalogue card of the {CarCatalogue.NameOf(car.GetComponent<CarInfo>()!.CarIndex)} is not usable"); yield break; }
            yield return AutoInput.Click(card!);
            yield return WaitFor(() => ramp.hasCar, 1f);
            if (!waitedOk) { Fail($"the car was not bought: cash {ShowroomManager.StoredCash}, price {manager.CarCost(car.GetComponent<CarInfo>()!.retailPrice)}"); yield break; }
            Spent += manager.CarCost(car.GetComponent<CarInfo>()!.retailPrice);
        }
        if (ramp.price_entered) yield break;
        yield return WaitFor(() => manager.price_pannel.activeInHierarchy && manager.price_field.isFocused, patience);
        if (!waitedOk) { Fail($"the price panel of ramp {ramp.rampID} is not open"); yield break; }
        yield return AutoInput.Type(askingPrice.ToString());
        yield return AutoInput.Tap(Key.Enter);
        // Why is in the "Hint:" line just before, in English.
        if (!ramp.price_entered) Fail($"the price {askingPrice} was not taken");
        else if (manager.price_pannel.activeInHierarchy) Fail($"the price {askingPrice} was warned about");
    }

    private Button? Card(int carIndex) =>
        manager.cars_pannel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == $"Car {carIndex}");

    // ---- unlocks ----

    /// <summary>Walks to the barrier's trigger and presses the area-unlock control once it is usable.</summary>
    public IEnumerator UnlockArea(Vector3 spot)
    {
        Problem = "";
        yield return walker.WalkTo(spot, 0.5f, () => AutoInput.Shown(unlockArea));
        yield return WaitFor(() => AutoInput.Usable(unlockArea), patience);
        if (!waitedOk) { Fail("the area-unlock control is not usable: " + (AutoInput.Shown(unlockArea) ? "not enough cash" : "not shown at the barrier")); yield break; }
        yield return AutoInput.Tap(unlockArea.shortcut);
    }

    /// <summary>Presses the car-unlock control when it is offered.</summary>
    public IEnumerator UnlockCars()
    {
        Problem = "";
        if (AutoInput.Usable(unlockCars)) yield return AutoInput.Tap(unlockCars.shortcut);
    }

    private static string Describe(Vector3 p) => $"({p.X:0.#}, {p.Y:0.#}, {p.Z:0.#})";
}
