using System.Diagnostics;
using System.Numerics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The real free-mode scene, headless, with 100 priced ramps packed over both floors and the
/// forecourt and a crowd held at 150 customers: spawning, walking, deciding, selling, restocking.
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
            foreach (var at in RampSpots().Take(Ramps))
            {
                var ramp = Place(engine, manager, at);
                if (ramp == null) throw new InvalidOperationException($"no ramp could be set down at {at}: hit={manager.hitSomething} {manager.hit.collider?.name} hint={manager.price_high_low.text}");
                Stock(manager, ramp);
            }
            var spawner = World.FindFirst<AIManager>()!;
            var samples = new Samples();
            int peak = 0;
            for (int frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
            {
                int alive = World.FindAll<AIController>().Count;
                peak = Math.Max(peak, alive);
                if (alive < Crowd && frame % 6 == 0) spawner.InstantiateAI();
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

    /// <summary>Ramp centres about 5 m apart over the ground floor, the mezzanine, the forecourt and the street.</summary>
    private static IEnumerable<Vector3> RampSpots()
    {
        for (float z = 3f; z <= 26.5f; z += 4.6f)
            for (float x = -17.5f; x <= 17.5f; x += 5f) yield return new Vector3(x, 0, z);
        foreach (float z in new[] { 31f, 35.6f })
            for (float x = -17.5f; x <= 12.5f; x += 5f) yield return new Vector3(x, 4, z);
        // The forecourt rows stay clear of the removal volume at its east end.
        foreach (float z in new[] { -2.7f, -7.3f })
            for (float x = -20f; x <= 20f; x += 5f) yield return new Vector3(x, 0, z);
        foreach (float z in new[] { -12.5f, -17f })
            for (float x = -25f; x <= 25f; x += 5f) yield return new Vector3(x, 0, z);
    }

    /// <summary>Carries a ramp so it hangs over the spot, lets the placement ray find the floor, and sets it down.</summary>
    private static RampInfo? Place(Engine engine, GameManager m, Vector3 at)
    {
        var player = m.Player.transform;
        player.rotation = Quaternion.Identity;
        player.position = at + new Vector3(0, 1.2f, -m.distance_from_camera);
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
