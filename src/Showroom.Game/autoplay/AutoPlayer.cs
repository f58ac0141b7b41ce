using System.Collections;
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Plays free mode the way a player would, through the controls: it walks to a free ramp slot
/// and sets a ramp down while cash allows, walks into each empty ramp's price area, buys a car
/// from the catalogue and prices it inside the ordinary customers' band, restocks a ramp after
/// its sale, and opens the upper floor (as soon as the cash allows) and the premium cars.
/// </summary>
public sealed class AutoPlayer : ShowroomAutoplay
{
    public const float StepSeconds = 0.5f;
    /// <summary>How long it may find nothing to do before it says why.</summary>
    public const float IdleReportSeconds = 20f;
    /// <summary>Cash a fresh store is given once, so the showroom can be stocked.</summary>
    public int startingGrant = Economy.AutoplayGrant;
    /// <summary>Asking price as a share of retail: above 1 and at most 1.7, so ordinary customers buy.</summary>
    public float markup = 1.45f;
    public int maxRamps = 30;
    /// <summary>Where the player waits between errands: a corner with a view over the floor, away from every ramp.</summary>
    public Vector3 restSpot = new(-17f, 0f, 2.5f);
    public float restYaw = 40f;
    public GameManager manager = null!;

    public int spent;
    public int startingCash;

    private ShowroomActions actions = null!;
    private readonly HashSet<Vector3> refusedSlots = new();
    private float idleSince = -1f;
    private string lastIdleReason = "";

    public string Summary => $"autoplay sales={manager.sales} refusals={manager.refusals} spent={spent} credited={manager.credited} cash={ShowroomManager.StoredCash} ramps={manager.ramps.Count}";

    protected override void Start()
    {
        if (ShowroomManager.StoredCash < startingGrant) manager.addcash(startingGrant - ShowroomManager.StoredCash);
        startingCash = ShowroomManager.StoredCash;
        actions = new ShowroomActions(manager, buyRamp, unlockCars, unlockArea);
        StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        yield return new WaitForSeconds(1f);
        while (true)
        {
            yield return NextErrand();
            spent = actions.Spent;
            yield return new WaitForSeconds(StepSeconds);
        }
    }

    private IEnumerator NextErrand()
    {
        if (AutoInput.Usable(unlockCars)) { yield return actions.UnlockCars(); Busy(); yield break; }
        if (Prefs.GetInt(PrefKeys.UnlockArea) != 1 && Affordable(Economy.AreaUnlockCash))
        {
            yield return actions.UnlockArea(unlockSpot);
            Busy();
            yield break;
        }
        var ramp = manager.ramps.Select(r => r.GetComponent<RampInfo>()!)
            .FirstOrDefault(r => !r.is_occupied && (!r.hasCar && PickCar().IsAlive() || r.hasCar && !r.price_entered));
        if (ramp.IsAlive())
        {
            var car = ramp.hasCar ? null : PickCar();
            int retail = ramp.hasCar ? ramp.car!.GetComponent<CarInfo>()!.retailPrice : car!.GetComponent<CarInfo>()!.retailPrice;
            yield return actions.StockRamp(ramp, car, (int)(retail * markup));
            Busy();
            yield break;
        }
        if (manager.ramps.Count < maxRamps && FreeSlot() is { } slot && Affordable(Economy.RampCost + CheapestCar()))
        {
            yield return actions.PlaceRamp(slot);
            if (!actions.Succeeded) refusedSlots.Add(slot);
            Busy();
            yield break;
        }
        yield return Idle();
    }

    private void Busy() => idleSince = -1f;

    /// <summary>Nothing to do: wait out of the customers' way, and say why once it has lasted a while.</summary>
    private IEnumerator Idle()
    {
        if (idleSince < 0f)
        {
            idleSince = Time.time;
            yield return actions.Walker.WalkTo(restSpot, 0.6f);
            actions.Walker.FaceYaw(restYaw);
        }
        if (Time.time - idleSince < IdleReportSeconds) yield break;
        string why = FreeSlot() == null || manager.ramps.Count >= maxRamps
            ? $"every ramp slot is taken ({manager.ramps.Count} ramps)"
            : $"cash {ShowroomManager.StoredCash} does not cover a ramp and a car";
        if (why != lastIdleReason) Log.Info("autoplay: waiting: " + why);
        lastIdleReason = why;
    }

    private GameObject? PickCar()
    {
        var unlocked = Prefs.GetInt(PrefKeys.UnlockCar) != 0;
        var affordable = cars.Where(c => (unlocked || c.GetComponent<CarInfo>()!.CarIndex < CarCatalogue.OpenCount) && Affordable(c.GetComponent<CarInfo>()!.retailPrice)).ToList();
        return affordable.Count == 0 ? null : affordable[Rand.Range(0, affordable.Count)];
    }

    /// <summary>A free slot on the floor with fewer ramps, so both floors fill once the upper one is open.</summary>
    private Vector3? FreeSlot()
    {
        var ground = FirstFree(groundSlots);
        var upper = Prefs.GetInt(PrefKeys.UnlockArea) == 1 ? FirstFree(upperSlots) : null;
        if (ground == null || upper == null) return ground ?? upper;
        int upstairs = manager.ramps.Count(r => r.transform.position.Y > 2f);
        return upstairs < manager.ramps.Count - upstairs ? upper : ground;
    }

    private Vector3? FirstFree(Vector3[] slots)
    {
        foreach (var slot in slots)
            if (!refusedSlots.Contains(slot) && !manager.ramps.Any(r => Vector3.Distance(r.transform.position, slot) < 3f)) return slot;
        return null;
    }

    private int CheapestCar() => cars.Min(c => c.GetComponent<CarInfo>()!.retailPrice);
    private static bool Affordable(int amount) => ShowroomManager.StoredCash >= amount;
}
