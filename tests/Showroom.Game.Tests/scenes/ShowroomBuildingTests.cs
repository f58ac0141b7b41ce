/*
 * Builds the showroom as the only scene of an engine fixture and tests the layout it returns. Some
 * tests measure positions against FloorPlan and RampLook, some ask the navigation system for
 * paths, and some push a CharacterController against the building and see where it ends. In this
 * plan the front wall is at Z = 0, the street lies at negative Z and the mezzanine begins at
 * OpenDepth. The barrier closes the stairs, so tests that need the upper floor switch it off first
 * and then step the engine.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class ShowroomBuildingTests : IDisposable
{
    private readonly EngineFixture fx;
    /// <summary>
    /// Set by the scene callback in the constructor, and therefore ready before a test body runs.
    /// </summary>
    private ShowroomLayout layout = null!;

    public ShowroomBuildingTests()
    {
        // The test framework makes a new instance for each test case, so each has its own building
        // and a barrier switched off in one does not affect another.
        fx = new EngineFixture(new SceneRegistry().Add("Test", () => layout = ShowroomBuilding.Build()));
        fx.Step(2);
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Floors_carry_their_layers_solid_walkable_colliders_and_sit_at_their_heights()
    {
        // The same checks run on both floors; only the layer name and the height of the walking
        // surface differ.
        foreach (var (floor, layerName, top) in new[] { (layout.groundFloor, "GroundFloor", 0f), (layout.firstFloor, "1stFloor", FloorPlan.MezzanineHeight) })
        {
            Assert.Equal(LayerMask.NameToLayer(layerName), floor.layer);
            var box = floor.GetComponent<BoxCollider>()!;
            Assert.False(box.isTrigger);
            Assert.NotNull(floor.GetComponent<NavSurface>());
            Assert.Equal(top, ShapeBounds.Of(box).max.Y, 3);
        }
    }

    [Fact]
    public void Everything_is_static_but_the_barrier_and_the_door_panels()
    {
        var moving = new[] { layout.barrier, layout.doorLeft, layout.doorRight };
        foreach (var shape in layout.root.GetComponentsInChildren<ShapeRenderer>(true))
        {
            bool movable = moving.Any(m => shape.transform.IsChildOf(m.transform));
            // Exactly one of the two must hold: a moving part marked static fails, and so does a
            // fixed part that is not static.
            Assert.True(shape.isStatic != movable, $"{shape.name} under {shape.transform.parent?.name}: static {shape.isStatic}");
        }
        Assert.False(layout.barrier.GetComponent<BoxCollider>()!.isTrigger);
        Assert.True(layout.root.GetComponentsInChildren<ShapeRenderer>(true).Length < 1500);
    }

    [Fact]
    public void Sign_trigger_volumes_and_street_points_stand_where_the_plan_puts_them()
    {
        var sign = layout.Words_txt.transform;
        // The sign hangs on the street side, above the door opening and within 1 of its middle.
        Assert.True(sign.position.Z < 0 && sign.position.Y > FloorPlan.DoorHeight && MathF.Abs(sign.position.X) < 1f);
        Assert.True(sign.forward.Z > 0.99f, "read from the street, the side its -Z faces");

        var entrance = ShapeBounds.Of(Trigger(layout.entranceTrigger));
        // The volume starts just inside the door and ends before the aisle's depth is used up, so
        // a visitor sets it off on entering.
        Assert.True(entrance.min.Z > 0 && entrance.max.Z < FloorPlan.Aisle && MathF.Abs(entrance.min.X) <= FloorPlan.DoorWidth / 2f);

        var unlock = ShapeBounds.Of(Trigger(layout.unlockTrigger));
        var barrier = ShapeBounds.Of(layout.barrier.GetComponent<BoxCollider>()!);
        // The unlock volume ends where the barrier begins and is no wider than it, so the player
        // can stand in it while the stairs are still closed.
        Assert.True(unlock.max.Z <= barrier.min.Z + 0.01f && unlock.min.X >= barrier.min.X - 0.01f && unlock.max.X <= barrier.max.X + 0.01f);

        Assert.True(layout.spawnPoints.Length >= 4);
        // Customers appear between the kerb and the front wall.
        Assert.All(layout.spawnPoints, p => Assert.InRange(p.position.Z, FloorPlan.KerbZ, 0f));
        Assert.InRange(layout.returnPoint.position.Z, FloorPlan.KerbZ, FloorPlan.KerbZ + 2f);
        var exit = ShapeBounds.Of(Trigger(layout.exitVolume));
        // Leaving customers walk to the return point, so it must lie inside the removal volume.
        var back = layout.returnPoint.position + new System.Numerics.Vector3(0, 1f, 0);
        // The removal volume starts more than 1 beyond the spawn point farthest along +X, so
        // nobody appears inside it.
        Assert.True(exit.min.X > layout.spawnPoints.Max(p => p.position.X) + 1f);
        Assert.True(back.X > exit.min.X && back.X < exit.max.X && back.Z > exit.min.Z && back.Z < exit.max.Z);

        Assert.All(layout.hurdles, h => { Assert.Equal("hurdle", h.tag); Assert.False(h.GetComponent<BoxCollider>()!.isTrigger); });
    }

    [Fact]
    public void The_door_sign_reads_whole_from_where_the_player_starts()
    {
        // The eye is put 1.7 above the player's start point.
        var eye = layout.playerStart.position + new Vector3(0, 1.7f, 0);
        var sign = layout.Words_txt.transform.position;
        var canopy = ShapeBounds.Of(layout.root.GetComponentsInChildren<ShapeRenderer>(true).Where(r => r.name.StartsWith("Canopy")));
        // The sight line to the bottom of the text passes above the canopy where it crosses its front edge.
        var bottom = sign - new Vector3(0, layout.Words_txt.lineHeight / 2f, 0);
        // The share of the way from the eye to the text at which the sight line meets the canopy's
        // front edge. With the eye at Z = -9, the edge at -3 and the text at -1, t = 6 / 8 = 0.75,
        // and the line's height there is three quarters of the way from eye to text.
        float t = (canopy.min.Z - eye.Z) / (bottom.Z - eye.Z);
        Assert.True(eye.Y + t * (bottom.Y - eye.Y) > canopy.max.Y, "the canopy hides the sign's lower half from the start point");
    }

    [Fact]
    public void Ramp_slots_keep_their_gaps_the_aisles_and_clear_of_every_solid_thing_and_volume()
    {
        Assert.True(layout.groundFloorSlots.Count >= 14);
        Assert.True(layout.firstFloorSlots.Count >= 8);
        // A ramp reaches forward to the far side of its customer trigger.
        float r = RampLook.Diameter / 2f, front = -RampLook.AiTargetOffset.Z + RampLook.CustomerAreaSize.Z / 2f;
        // The distance between centres less two radii is the free space between turntables. Each
        // floor has its own smallest gap, and 0.001 allows for rounding.
        foreach (var (slots, gap) in new[] { (layout.groundFloorSlots, RampLook.EdgeGap), (layout.firstFloorSlots, RampSlotPlan.UpperEdgeGap) })
            for (int i = 0; i < slots.Count; i++)
                for (int j = i + 1; j < slots.Count; j++)
                    Assert.True(Vector3.Distance(slots[i].position, slots[j].position) - 2f * r >= gap - 0.001f, $"{slots[i]} and {slots[j]}");

        // Ground floor ramps keep an aisle to the side walls and to the south wall, whose centre
        // line is at Z = 0, hence half its thickness.
        float side = FloorPlan.InnerFace - FloorPlan.Aisle, south = FloorPlan.WallThickness / 2f + FloorPlan.Aisle;
        foreach (var s in layout.groundFloorSlots)
        {
            Assert.Equal(LayerMask.GroundFloorLayer, s.layer);
            Assert.InRange(s.position.X, -side + r, side - r);
            // Toward -Z the ramp's reach is front and not r, because the customer area lies on
            // that side.
            Assert.True(s.position.Z - front >= south - 0.001f, $"{s} blocks the aisle along the south wall");
            Assert.True(s.position.Z + r <= FloorPlan.OpenDepth, $"{s} reaches under the mezzanine");
        }
        foreach (var s in layout.firstFloorSlots)
        {
            Assert.Equal(LayerMask.FirstFloorLayer, s.layer);
            Assert.Equal(FloorPlan.MezzanineHeight, s.position.Y);
            // Upstairs no side aisle is asked for, so a turntable may come right up to the inner
            // face of the wall.
            Assert.InRange(s.position.X, -FloorPlan.InnerFace + r, FloorPlan.InnerFace - r);
            Assert.True(s.position.Z + r <= FloorPlan.Depth - FloorPlan.WallThickness / 2f);
            // The balustrade runs along OpenDepth, so the customer area must leave one aisle's
            // width behind it.
            Assert.True(s.position.Z - front >= FloorPlan.OpenDepth + FloorPlan.Aisle - 0.001f, $"{s} leaves no aisle along the balustrade");
        }

        // Everything but the floors themselves: walls, pillars, furniture, stairs, barrier and volumes.
        var floors = new[] { layout.groundFloor, layout.firstFloor, layout.root.transform.Find("Forecourt")!.gameObject, layout.root.transform.Find("Street")!.gameObject };
        // Inactive objects are included. The floors are left out because each slot stands on one
        // and would otherwise collide with it.
        var blockers = layout.root.GetComponentsInChildren<BoxCollider>(true).Where(c => !floors.Contains(c.gameObject)).Select(ShapeBounds.Of).ToList();
        foreach (var s in layout.groundFloorSlots.Concat(layout.firstFloorSlots))
            foreach (var (min, max) in blockers)
            {
                // Only boxes between 0.05 and 2 above the slot's own floor count. For a slot at
                // height 0, a desk from 0 to 1 is in the way, while a slab from 3 to 3.2 is not.
                bool sameLevel = min.Y < s.position.Y + 2f && max.Y > s.position.Y + 0.05f;
                // Seen from above, with the Y of these vectors holding world Z. The rectangle is
                // longer toward -Z, where customers stand.
                var footprint = (min: new Vector2(s.position.X - r, s.position.Z - front), max: new Vector2(s.position.X + r, s.position.Z + r));
                bool overlaps = min.X < footprint.max.X && max.X > footprint.min.X && min.Z < footprint.max.Y && max.Z > footprint.min.Y;
                Assert.False(sameLevel && overlaps, $"{s} overlaps something at {min}..{max}");
            }
    }

    [Fact]
    public void Every_board_has_a_way_in_from_every_spawn_point_that_crosses_no_other_ramps_customer_area()
    {
        // With the barrier in place no upper slot could be reached and the test would fail for the
        // wrong reason.
        layout.barrier.SetActive(false);
        var slots = layout.groundFloorSlots.Concat(layout.firstFloorSlots).ToList();
        // All slots are filled at once, which is the tightest state the walkers can meet.
        foreach (var s in slots) StandInRamp(s);
        var areas = slots.Select(AreaObstacle).ToList();
        var nav = fx.Engine.GetSystem<NavigationSystem>();
        var path = new List<Vector3>();
        for (int i = 0; i < slots.Count; i++)
        {
            // Only the area of the slot under test is opened; the others stay blocked, so a path
            // that reaches the spot has crossed none of them.
            areas[i].SetActive(false);
            // A step lets the navigation system take in the changed obstacles before paths are
            // asked for.
            fx.Step(1);
            var spot = slots[i].position + RampLook.AiTargetOffset;
            foreach (var spawn in layout.spawnPoints)
            {
                Assert.True(nav.CalculatePath(spawn.position, spot, path), $"no way from {spawn.position} to {spot}");
                // A path can be found and still stop short of its goal, so its last point is
                // checked as well.
                Assert.True(Vector3.Distance(path[^1], spot) < 0.3f, $"{spot} cannot be reached from {spawn.position} without crossing another customer area (the way ends at {path[^1]})");
            }
            // Blocked again before the next slot, or later paths could lead through this one.
            areas[i].SetActive(true);
        }
    }

    [Fact]
    public void The_barrier_keeps_walkers_off_the_upper_floor_until_it_is_switched_off()
    {
        var nav = fx.Engine.GetSystem<NavigationSystem>();
        var path = new List<Vector3>();
        var spot = layout.firstFloorSlots[0].position + RampLook.AiTargetOffset;
        var from = layout.spawnPoints[0].position;
        // Either result proves the barrier works: no path at all, or one that ends more than 1
        // away from the spot.
        Assert.True(!nav.CalculatePath(from, spot, path) || Vector3.Distance(path[^1], spot) > 1f);

        layout.barrier.SetActive(false);
        fx.Step(2);
        // One open stairway has to serve each upper slot and not just the one tried above.
        foreach (var s in layout.firstFloorSlots)
        {
            var target = s.position + RampLook.AiTargetOffset;
            Assert.True(nav.CalculatePath(from, target, path));
            Assert.True(Vector3.Distance(path[^1], target) < 0.3f, $"{target} is out of reach (path ends at {path[^1]})");
        }
    }

    [Fact]
    public void A_walking_player_is_stopped_by_the_barrier_and_climbs_the_stairs_once_it_is_off()
    {
        // Starts in the unlock volume and walks toward +Z, straight at the barrier with the stairs
        // behind it.
        var player = WalkingPlayer(layout.unlockTrigger.transform.position, new Vector3(0, 0, 3f)).gameObject;
        fx.Step(180);
        Assert.True(player.transform.position.Z < FloorPlan.StairFoot && player.transform.position.Y < 0.1f, $"walked past the barrier to {player.transform.position}");

        layout.barrier.SetActive(false);
        // The walker is still pushing in the same direction, so removing the barrier is all it
        // takes to send it up.
        fx.Step(240);
        var p = player.transform.position;
        // Both conditions are needed: far enough in to have left the stairs, and at the height of
        // the upper floor.
        Assert.True(p.Z > FloorPlan.OpenDepth + 0.5f && MathF.Abs(p.Y - FloorPlan.MezzanineHeight) < 0.1f, $"did not reach the upper floor: {p}");
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    [InlineData(5f)]
    public void Walking_into_the_stairs_from_the_side_never_ends_inside_them(float alongStairs)
    {
        layout.barrier.SetActive(false);
        // The cases pick points along the flight, from near its foot, where the steps are low, to
        // farther up, where the side is tall.
        float z = FloorPlan.StairFoot + alongStairs;
        // Starts 1.5 west of the stairs and walks toward +X into their side.
        var body = WalkingPlayer(new Vector3(FloorPlan.StairWest - 1.5f, 0.05f, z), new Vector3(3f, 0, 0));
        var player = body.gameObject;
        fx.Step(240);
        var p = player.transform.position;
        // The walking surface is treated as a straight slope from 0, at 0.4 before the stair foot,
        // up to the mezzanine height at OpenDepth. Halfway between those two points it is half the
        // mezzanine height.
        float walkway = (p.Z - (FloorPlan.StairFoot - 0.4f)) / (FloorPlan.OpenDepth - FloorPlan.StairFoot + 0.4f) * FloorPlan.MezzanineHeight;
        // The body's leading edge, not its centre, must have stopped at the west side, with 0.05
        // allowed.
        bool beside = p.X + body.radius <= FloorPlan.StairWest + 0.05f;
        // Ending on the stairs is also fine, as long as the feet are no more than 0.15 below the
        // slope; steps lie partly under a straight line.
        bool onTop = p.Y >= walkway - 0.15f;
        Assert.True(beside || onTop, $"the player ended at {p}, under the stairs' walking surface at {walkway:0.00}");
    }

    [Theory]
    [InlineData("ReceptionDesk")]
    [InlineData("Pillar12")]
    [InlineData("PlantDesk")]
    public void Walking_into_a_solid_piece_of_furniture_stops_the_player_outside_it(string name)
    {
        // First throws if the building has no collider of that name, so a renamed piece fails the
        // test and is not skipped.
        var solid = layout.root.GetComponentsInChildren<BoxCollider>(true).First(c => c.gameObject.name == name);
        var (min, max) = ShapeBounds.Of(solid);
        var centre = (min + max) / 2f;
        // Starts 2 in front of the piece, level with its middle, so that the walk meets it head on
        // and does not slide past a corner.
        var body = WalkingPlayer(new Vector3(centre.X, 0.05f, min.Z - 2f), new Vector3(0, 0, 3f));
        var player = body.gameObject;
        fx.Step(180);
        var p = player.transform.position;
        // The radius is added because the front of the body, not its centre, has to stay outside.
        Assert.True(p.Z + body.radius <= min.Z + 0.05f, $"the player ended at {p}, inside {name} ({min}..{max})");
    }

    /// <summary>A player's body walking at a steady velocity from a point, feet at the origin.</summary>
    private static CharacterController WalkingPlayer(Vector3 at, Vector3 velocity)
    {
        // Built by hand, so the building's collisions are tested without the game's own player
        // controls.
        var player = new GameObject("Player") { tag = "Player" };
        player.transform.position = at;
        var body = player.AddComponent<CharacterController>();
        body.radius = 0.35f;
        body.height = 1.8f;
        body.center = new Vector3(0, 0.9f, 0);
        body.stepOffset = 0.35f;
        player.AddComponent<Walker>().velocity = velocity;
        return body;
    }

    /// <summary>
    /// Pushes the body at the same velocity on each update until the test ends, so a blocked walker
    /// keeps pressing against the obstacle.
    /// </summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Set by WalkingPlayer right after the component is added, before the test steps the
        /// engine.
        /// </summary>
        public Vector3 velocity;
        protected override void Update() => GetComponent<CharacterController>()!.SimpleMove(velocity);
    }

    /// <summary>
    /// Returns the collider after asserting that it is a trigger, so each volume measured through
    /// it is also proved to be passable.
    /// </summary>
    private static BoxCollider Trigger(GameObject go)
    {
        var box = go.GetComponent<BoxCollider>()!;
        Assert.True(box.isTrigger);
        return box;
    }

    /// <summary>A ramp's turntable as agents meet it: a low box they walk around.</summary>
    private static void StandInRamp(RampSlot s)
    {
        var go = new GameObject("RampStandIn");
        go.transform.position = s.position;
        var obstacle = go.AddComponent<NavObstacle>();
        obstacle.size = new Vector3(RampLook.Diameter, RampLook.Height, RampLook.Diameter);
        // Raised by half its height, so that the box stands on the floor and is not sunk into it.
        obstacle.center = new Vector3(0, RampLook.Height / 2f, 0);
    }

    /// <summary>The ramp's customer trigger as a block in the way, widened by a customer's own radius.</summary>
    private static GameObject AreaObstacle(RampSlot s)
    {
        var go = new GameObject("CustomerAreaStandIn");
        go.transform.position = s.position + RampLook.AiTargetOffset;
        var obstacle = go.AddComponent<NavObstacle>();
        // Adds 0.3 on each side of the area in X and Z and leaves the height as it is.
        obstacle.size = RampLook.CustomerAreaSize + new Vector3(0.6f, 0, 0.6f);
        obstacle.center = new Vector3(0, RampLook.CustomerAreaSize.Y / 2f, 0);
        // Returned so that the caller can open one area at a time.
        return go;
    }
}
