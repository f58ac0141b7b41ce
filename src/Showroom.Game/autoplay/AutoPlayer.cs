using System.Collections;
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Plays free mode the way a player would, through the operations the controls call: it walks
/// (teleports) to a free ramp slot, buys and places a ramp while cash allows, buys a car for each
/// empty ramp, prices it inside the ordinary customers' band, and restocks a ramp after its sale.
/// </summary>
public sealed class AutoPlayer : Component
{
    public const float StepSeconds = 1.2f;
    /// <summary>Cash a fresh store is given once, so the showroom can be stocked.</summary>
    public int startingGrant = 20000;
    /// <summary>Asking price as a share of retail: above 1 and at most 1.7, so ordinary customers buy.</summary>
    public float markup = 1.45f;
    public int maxRamps = 20;
    /// <summary>Where the player waits between errands: a corner with a view over the floor, away from every ramp.</summary>
    public Vector3 restSpot = new(-17f, 0f, 2.5f);
    public float restYaw = 40f;
    public GameManager manager = null!;
    public Vector3[] groundSlots = Array.Empty<Vector3>();
    /// <summary>Used once the upper floor is open; the player opens it as soon as the cash allows.</summary>
    public Vector3[] upperSlots = Array.Empty<Vector3>();
    public GameObject rampTemplate = null!;
    public GameObject[] cars = Array.Empty<GameObject>();

    public int spent;
    public int startingCash;

    public string Summary => $"autoplay sales={manager.sales} refusals={manager.refusals} spent={spent} credited={manager.credited} cash={ShowroomManager.StoredCash}";

    protected override void Start()
    {
        if (ShowroomManager.StoredCash < startingGrant) manager.addcash(startingGrant - ShowroomManager.StoredCash);
        startingCash = ShowroomManager.StoredCash;
        Rest();
        StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        yield return new WaitForSeconds(1f);
        while (true)
        {
            if (Prefs.GetInt(PrefKeys.UnlockArea) != 1 && Affordable(50000)) manager.unllockArea();
            var empty = manager.ramps.Select(r => r.GetComponent<RampInfo>()!).FirstOrDefault(r => !r.hasCar && !r.is_occupied);
            if (empty != null) yield return Stock(empty);
            else if (manager.ramps.Count < maxRamps && FreeSlot() is { } slot && Affordable(RampPlacement.Cost + CheapestCar()))
                yield return PlaceRamp(slot);
            yield return new WaitForSeconds(StepSeconds);
        }
    }

    private IEnumerator PlaceRamp(Vector3 slot)
    {
        var player = manager.Player.transform;
        player.rotation = Quaternion.Identity;
        // Held above the row in front, whose cars the player must not be dropped into.
        player.position = slot + new Vector3(0, 3f, -manager.distance_from_camera);
        yield return null;
        int before = ShowroomManager.StoredCash;
        manager.caninstantiate(rampTemplate);
        yield return new WaitForSeconds(0.2f);
        manager.canspawn();
        manager.now_spawn.gameObject.SetActive(false);
        manager.do_not_spawn.gameObject.SetActive(false);
        manager.Player.GetComponent<FirstPersonController>()?.Lock_Y_Axis(false);
        spent += before - ShowroomManager.StoredCash;
        Rest();
    }

    private IEnumerator Stock(RampInfo ramp)
    {
        var player = manager.Player.transform;
        player.position = ramp.Ai_Target.position + new Vector3(-2.8f, 1.2f, -0.4f);
        yield return new WaitForSeconds(0.1f);
        manager.rampInfo = ramp;
        manager.intractedRamp = ramp.transform;
        var car = PickCar();
        if (car == null) yield break;
        int before = ShowroomManager.StoredCash;
        manager.spawnN_car(car);
        spent += before - ShowroomManager.StoredCash;
        if (!ramp.hasCar) yield break;
        yield return null;
        int retail = car.GetComponent<CarInfo>()!.retailPrice;
        manager.price_field.text = ((int)(retail * markup)).ToString();
        manager.offerprice();
        manager.price_pannel.SetActive(false);
        Rest();
    }

    private void Rest()
    {
        var player = manager.Player.transform;
        player.position = restSpot + new Vector3(0, PlayerRig.BodyHeight / 2, 0);
        player.rotation = Rotation.Euler(0, restYaw, 0);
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
            if (!manager.ramps.Any(r => Vector3.Distance(r.transform.position, slot) < 3f)) return slot;
        return null;
    }

    private int CheapestCar() => cars.Min(c => c.GetComponent<CarInfo>()!.retailPrice);
    private static bool Affordable(int amount) => ShowroomManager.StoredCash >= amount;
}
