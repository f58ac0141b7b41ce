/*
 * Loads the demo scene into a headless engine and steps it by hand at a fixed 1/60 second, so no
 * window or real clock is involved. Each frame first advances the world, then samples the player,
 * the lamp and the customers. Brief events are latched into flags or a running maximum during the
 * loop, while end states are read once after it. The car check also carries two sets from one
 * frame to the next, so the order inside the loop matters.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Samples.Tests;

/// <summary>"Demo World" run headless: the player's walk, the trigger label and the customers' trips upstairs.</summary>
public sealed class WorldDemoSceneTests
{
    [Fact]
    public void The_player_walks_through_the_gap_lights_the_pad_and_climbs_while_customers_go_upstairs_around_the_cars()
    {
        var dir = Path.Combine(Path.GetTempPath(), "showroom-demo-" + Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions
        {
            DataPath = dir, EchoLog = false, Seed = 3,
            Scenes = new SceneRegistry().Add(WorldDemoScene.Name, WorldDemoScene.Build),
        });
        try
        {
            engine.Scenes.LoadImmediately(WorldDemoScene.Name);
            var player = World.Find("Player")!;
            var lamp = World.FindFirst<DemoTriggerLamp>()!;
            var customers = World.FindAll<NavMeshAgent>();
            var cars = World.FindAll<BoxCollider>().Where(b => b.name.StartsWith("Car", StringComparison.Ordinal)).ToList();
            bool lit = false, crossedWall = false;
            // Holds the cars that were active when the previous frame ended; the refresh at the
            // bottom of the loop must stay after the customer checks, or a car that has just
            // appeared would count as already there.
            var standing = cars.Where(k => k.isActiveAndEnabled).ToHashSet();
            // Pairs that overlapped at the last check. A car appearing around a customer enters
            // here without failing, and the customer may then take many frames to walk out.
            var within = new HashSet<(NavMeshAgent, BoxCollider)>();
            float highestCustomer = 0f;
            // 3000 steps of 1/60 second give 50 simulated seconds.
            for (int frame = 0; frame < 60 * 50; frame++)
            {
                engine.Frame(1f / 60f);
                var p = player.transform.position;
                lit |= lamp.lit;
                crossedWall |= p.Z > 12.5f && p.Y < 0.1f;
                foreach (var c in customers)
                {
                    var at = c.transform.position;
                    highestCustomer = MathF.Max(highestCustomer, at.Y);
                    foreach (var car in cars)
                    {
                        // A car may be set down on a customer; walking into one that stands there is the fault.
                        bool inside = car.isActiveAndEnabled && car.GetWorldShape().Contains(at + new Vector3(0, 0.5f, 0));
                        bool wasThere = standing.Contains(car);
                        // Fails only on a fresh overlap with a car that was already active:
                        // outside on frame 10, inside on frame 11.
                        Assert.False(inside && wasThere && !within.Contains((c, car)), $"{c.name} walked into {car.name} at {at}");
                        if (inside) within.Add((c, car)); else within.Remove((c, car));
                    }
                }
                standing = cars.Where(k => k.isActiveAndEnabled).ToHashSet();
            }
            Assert.Empty(engine.Log.Errors);
            Assert.True(crossedWall && lit, $"crossed {crossedWall}, lit {lit}");
            // The lamp must have gone out again by the end, although it was lit at some point.
            Assert.False(lamp.lit);
            Assert.Equal(4f, player.transform.position.Y, 1);
            Assert.True(player.transform.position.Z > 30f, $"player at {player.transform.position}");
            Assert.Equal(4f, highestCustomer, 1);
            Assert.All(customers, c => Assert.True(c.GetComponent<DemoWalker>()!.arrivals >= 1, $"{c.name} never arrived, at {c.transform.position}"));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
