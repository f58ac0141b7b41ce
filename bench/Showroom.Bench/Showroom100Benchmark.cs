using System.Diagnostics;
using System.Numerics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The real free-mode scene, headless, with 100 priced ramps and a crowd held at 150 customers:
/// spawning, walking, deciding, selling, restocking. The building holds 50 ramps with room for
/// customers in front of each; the other 50 stand on a car lot added beside the forecourt.
/// Measures the whole game step (logic, physics, navigation, UI) per 1/60 s frame.
/// </summary>
public sealed class Showroom100Benchmark : Benchmark
{
    public const int Ramps = 100;
    public const int Crowd = 150;
    public const int WarmupFrames = 60 * 40;
    public const int MeasuredFrames = 60 * 20;

    public override string Name => "showroom-100";
    public override string Work => $"{Ramps} priced ramps, {Crowd} customers, {MeasuredFrames} frames of 1/60 s";

    public override BenchmarkResult Run()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { DataPath = dataPath, EchoLog = false, Seed = 9, Scenes = GameScenes.Registry() });
        try
        {
            engine.Prefs.SetInt(PrefKeys.cash, 50_000_000);
            engine.Scenes.LoadImmediately(ShowRoomTestScene.Name);
            engine.Step(1f / 60f);
            var manager = GameManager.instance!;
            BuildLot();
            foreach (var at in RampSpots().Take(Ramps))
            {
                var ramp = Place(engine, manager, at);
                if (ramp == null || !manager.ramps.Contains(ramp.gameObject))
                    throw new InvalidOperationException($"no ramp could be set down at {at}: {manager.price_high_low.text}");
                Stock(manager, ramp);
            }
            var spawner = World.FindFirst<AIManager>()!;
            var samples = new Samples();
            int peak = 0;
            for (int frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
            {
                int alive = World.FindAll<AIController>().Count;
                peak = Math.Max(peak, alive);
                if (alive < Crowd && frame % 2 == 0) spawner.InstantiateAI();
                if (frame % 30 == 0) foreach (var r in manager.ramps) { var info = r.GetComponent<RampInfo>()!; if (!info.hasCar && !info.is_occupied) Stock(manager, info); }
                var clock = Stopwatch.StartNew();
                engine.Step(1f / 60f);
                if (frame >= WarmupFrames) samples.Add(clock.Elapsed.TotalMilliseconds);
                engine.Input.BeginFrame();
            }
            return new BenchmarkResult(samples.Median, samples.P99)
                .With("ramps", manager.ramps.Count).With("customers_peak", peak).With("sales", manager.sales);
        }
        finally
        {
            engine.Dispose();
            try { Directory.Delete(dataPath, true); } catch (IOException) { }
        }
    }

    /// <summary>Rows 6.5 m apart so each customer spot stays clear of the next row; ramps 4.8 m apart in a row.</summary>
    private static IEnumerable<Vector3> RampSpots()
    {
        foreach (float z in new[] { 5f, 11.5f, 18f, 24.5f })
            for (float x = -16.8f; x <= 16.9f; x += 4.8f) yield return new Vector3(x, 0, z);
        for (float x = -16.8f; x <= 16.9f; x += 4.8f) yield return new Vector3(x, 4, 35.2f);
        for (float x = -24f; x <= 19.3f; x += 4.8f) yield return new Vector3(x, 0, -2.6f);
        for (float z = -4f; z <= 36f; z += 6.5f)
            for (float x = LotWest + 3f; x <= LotEast - 2.5f; x += 4.8f) yield return new Vector3(x, 0, z);
    }

    private const float LotWest = -72f, LotEast = -28f;

    /// <summary>A walkable lot west of the forecourt, joining it and the street.</summary>
    private static void BuildLot()
    {
        var lot = new GameObject("Bench lot") { layer = LayerMask.GroundFloorLayer };
        lot.transform.position = new Vector3((LotWest + LotEast) / 2f, -0.1f, 15f);
        lot.AddComponent<BoxCollider>().size = new Vector3(LotEast - LotWest, 0.2f, 50f);
        lot.AddComponent<NavSurface>();
    }

    /// <summary>Carries a ramp so it hangs over the spot, lets the placement ray find the floor, and sets it down.</summary>
    private static RampInfo? Place(Engine engine, GameManager m, Vector3 at)
    {
        var player = m.Player.transform;
        player.rotation = Quaternion.Identity;
        // Held above the row in front, whose cars the player must not be dropped into.
        player.position = at + new Vector3(0, 3f, -m.distance_from_camera);
        m.caninstantiate(m.Ramp);
        var ramp = m.Instanciated_Prop!;
        engine.Step(1f / 60f);
        m.canspawn();
        return ramp.GetComponent<RampInfo>();
    }

    private static void Stock(GameManager m, RampInfo ramp)
    {
        m.rampInfo = ramp;
        m.intractedRamp = ramp.transform;
        var car = m.Cars[ramp.rampID % CarCatalogue.OpenCount];
        m.spawnN_car(car);
        m.price_field.text = (car.GetComponent<CarInfo>()!.retailPrice * 3 / 2).ToString();
        m.offerprice();
    }
}
