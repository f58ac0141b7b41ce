using System.Numerics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The real free-mode scene with a number of priced ramps, each stocked with a car: the building
/// holds about 35 clear of its pillars and furniture, with room for customers in front of each; the rest stand on car lots added
/// beside the forecourt, west first, then east. Set up through the game's own placement, purchase
/// and pricing steps, as a player would.
/// </summary>
public sealed class StockedShowroom : IDisposable
{
    private const float LotSouth = -10f, LotNorth = 60f;
    private const float LotWestStart = -72f, LotWestEnd = -28f, LotEastStart = 28f, LotEastEnd = 72f;
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));

    public StockedShowroom(int ramps, int seed = 9)
    {
        Engine = new Engine(new EngineOptions { DataPath = dataPath, EchoLog = false, Seed = seed, Scenes = GameScenes.Registry() });
        Engine.Prefs.SetInt(PrefKeys.cash, 50_000_000);
        Engine.Scenes.LoadImmediately(ShowRoomTestScene.Name);
        Engine.Step(1f / 60f);
        Manager = GameManager.instance!;
        Lot("Bench lot west", LotWestStart, LotWestEnd);
        Lot("Bench lot east", LotEastStart, LotEastEnd);
        // Spots a pillar, the desk or a plant stands in are left out rather than tried: a refused
        // ramp that is thrown away while it overlaps a hurdle leaves every later ramp refused too.
        var hurdles = World.FindAll<Collider>().Where(c => c.CompareTag("hurdle") || c.GetComponentInParent<Collider>() is { } p && p.CompareTag("hurdle") || IsFurniture(c)).Select(c => c.bounds).ToArray();
        foreach (var at in RampSpots().Where(at => !hurdles.Any(b => Near(b, at))).Take(ramps))
        {
            var ramp = Place(at);
            if (ramp == null || !Manager.ramps.Contains(ramp.gameObject))
                throw new InvalidOperationException($"no ramp could be set down at {at}: {Manager.price_high_low.text}");
            Stock(ramp);
        }
        if (Manager.ramps.Count < ramps) throw new InvalidOperationException($"only {Manager.ramps.Count} of {ramps} ramps fit");
        Spawner = World.FindFirst<AIManager>()!;
    }

    public Engine Engine { get; }
    public GameManager Manager { get; }
    public AIManager Spawner { get; }

    /// <summary>Puts a car, at half again its retail price, back on every ramp that has sold and is free.</summary>
    public void Restock()
    {
        foreach (var r in Manager.ramps)
        {
            var info = r.GetComponent<RampInfo>()!;
            if (!info.hasCar && !info.is_occupied) Stock(info);
        }
    }

    /// <summary>A solid smaller than a room: furniture, pillars, rails; not the floors, walls and street.</summary>
    private static bool IsFurniture(Collider c)
    {
        if (c.isTrigger || PlacementCheck.IsShowroomFloor(c)) return false;
        var size = c.bounds.size;
        return size.X < 8f && size.Z < 8f;
    }

    /// <summary>Whether the square a ramp's volume covers at the spot meets the box on the floor plan (with a margin).</summary>
    private static bool Near(Bounds b, Vector3 at)
    {
        const float reach = RampLook.Diameter / 2f + 0.2f;
        if (b.max.Y < at.Y - 0.5f || b.min.Y > at.Y + 1.5f) return false;
        return b.min.X < at.X + reach && b.max.X > at.X - reach && b.min.Z < at.Z + reach && b.max.Z > at.Z - reach;
    }

    /// <summary>Rows 6.5 m apart so each customer spot stays clear of the next row; ramps 4.8 m apart in a row.</summary>
    private static IEnumerable<Vector3> RampSpots()
    {
        foreach (float z in new[] { 5f, 11.5f, 18f, 24.5f })
            for (float x = -16.8f; x <= 16.9f; x += 4.8f) yield return new Vector3(x, 0, z);
        for (float x = -16.8f; x <= 16.9f; x += 4.8f) yield return new Vector3(x, 4, 35.2f);
        foreach (var (west, east) in new[] { (LotWestStart, LotWestEnd), (LotEastStart, LotEastEnd) })
            for (float z = -4f; z <= LotNorth - 3f; z += 6.5f)
                for (float x = west + 3f; x <= east - 2.5f; x += 4.8f) yield return new Vector3(x, 0, z);
    }

    /// <summary>A walkable lot beside the forecourt, joining it and the street.</summary>
    private static void Lot(string name, float west, float east)
    {
        var lot = new GameObject(name) { layer = LayerMask.GroundFloorLayer };
        lot.transform.position = new Vector3((west + east) / 2f, -0.1f, (LotSouth + LotNorth) / 2f);
        lot.AddComponent<BoxCollider>().size = new Vector3(east - west, 0.2f, LotNorth - LotSouth);
        lot.AddComponent<NavSurface>();
    }

    /// <summary>Carries a ramp so it hangs over the spot, lets the placement ray find the floor, and sets it down.</summary>
    private RampInfo? Place(Vector3 at)
    {
        var player = Manager.Player.transform;
        player.rotation = Quaternion.Identity;
        // Held above the row in front, whose cars the player must not be dropped into.
        player.position = at + new Vector3(0, 3f, -Manager.distance_from_camera);
        Manager.caninstantiate(Manager.Ramp);
        var ramp = Manager.Instanciated_Prop!;
        Engine.Step(1f / 60f);
        Manager.canspawn();
        return ramp.GetComponent<RampInfo>();
    }

    private void Stock(RampInfo ramp)
    {
        Manager.rampInfo = ramp;
        Manager.intractedRamp = ramp.transform;
        var car = Manager.Cars[ramp.rampID % CarCatalogue.OpenCount];
        Manager.spawnN_car(car);
        Manager.price_field.text = (car.GetComponent<CarInfo>()!.retailPrice * 3 / 2).ToString();
        Manager.offerprice();
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(dataPath, true); } catch (IOException) { }
    }
}
