/*
 * Builds a walkable test world out of boxes: lights, shell, stairs, a trigger pad, cars, customers
 * and the player. Solid, Walkable and Shape make the pieces, and what moves or reacts is left to
 * components that receive their references and routes here. Positions are plain world coordinates
 * that must agree between methods: the partition gap, the pad, the stairs and the upper floor's
 * edge all lie on the player's route. Moving one of them means checking PlayerRoute and the
 * customers' stops too.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>
/// "Demo World": the showroom's shell (ground floor, upper floor at y 4 over z 28..38, stairs on
/// the east side) with a partition wall across the ground floor. The player walks through the gap
/// in the wall, over a trigger pad whose label lights while the player stands on it, and up the
/// stairs (an autopilot does it until a walking key or a mouse button is pressed). Customers walk
/// from the door to the upper floor and back, around the cars, one of which is set down after a
/// few seconds. F4 shows the colliders and the customers' paths.
/// </summary>
internal static class WorldDemoScene
{
    public const string Name = "Demo World";
    /// <summary>
    /// Centre line of the stairs, used by the steps and by the player's route. The flight is 3
    /// wide, so it covers x 15.5 to 18.5.
    /// </summary>
    public const float StairsX = 17f;

    private static readonly Color Floor = new(226, 222, 214);
    private static readonly Color Wall = new(245, 245, 242);
    private static readonly Color Step = new(200, 196, 190);
    private static readonly Color Glass = new(170, 210, 230, 110);
    private static readonly Color Teal = new(0, 118, 128);

    /// <summary>
    /// Goes through the partition gap at x 6.5, stops on the trigger pad at z 15, passes north of
    /// the car placed later, and reaches the foot of the stairs just before z 20. The next point,
    /// at z 28.8, lies past the upper floor's edge at z 28, so the climb ends on the floor and not
    /// on the last step.
    /// </summary>
    public static readonly Vector3[] PlayerRoute =
    [
        new(6.5f, 0, 9f), new(6.5f, 0, 15f), new(8f, 0, 18.2f), new(14f, 0, 18.6f), new(StairsX, 0, 19.2f), new(StairsX, 4, 28.8f), new(8f, 4, 33f),
    ];

    public static void Build()
    {
        DemoLight.Add(LightKind.Ambient, new Color(235, 240, 255), 0.6f, Vector3.Zero, Vector3.Zero);
        DemoLight.Add(LightKind.Directional, Color.White, 0.7f, new Vector3(0, 12, 0), new Vector3(55f, -35f, 0f));
        DemoLight.Add(LightKind.Point, new Color(255, 226, 190), 1f, new Vector3(0, 3.6f, 14f), Vector3.Zero).range = 16f;

        Shell();
        Stairs();
        TriggerPad(new Vector3(6.5f, 0, 15f));

        Car("Car A", new Vector3(-6f, 0, 20f), 20f, new Color(200, 40, 40));
        Car("Car B", new Vector3(4f, 4f, 33f), 90f, new Color(30, 110, 200));
        // Turned by 90 degrees, the car's 4.2 length lies along x, covering x 9.4 to 13.6 and z
        // 14.6 to 16.4. That leaves the route at z 18.2 to 18.6 free.
        var dropped = Car("Car placed later", new Vector3(11.5f, 0, 15.5f), 90f, new Color(250, 190, 40));
        new GameObject("Car drop").AddComponent<DemoObstacleDrop>().obstacle = dropped;

        Customers();
        Player();
        Sign("WASD walk  Shift run  right mouse look  Tab capture mouse  F4 colliders", new Vector3(0, 2.6f, 6.5f));
    }

    private static void Shell()
    {
        // A slab 0.2 thick centred at -0.1 has its top at y 0; the upper one, centred at 3.9, has
        // its top at y 4. Each floor gets its own layer.
        Walkable("Ground floor", new Vector3(0, -0.1f, 19), new Vector3(40, 0.2f, 38), LayerMask.GroundFloorLayer);
        Walkable("Upper floor", new Vector3(0, 3.9f, 33), new Vector3(40, 0.2f, 10), LayerMask.FirstFloorLayer);
        // The two south walls cover x -20 to -2 and 2 to 20, and the 4 wide opening between them
        // is the door.
        Solid("Wall south left", new Vector3(-11, 2, -0.15f), new Vector3(18, 4, 0.3f), Wall);
        Solid("Wall south right", new Vector3(11, 2, -0.15f), new Vector3(18, 4, 0.3f), Wall);
        Solid("Wall north", new Vector3(0, 4, 38.15f), new Vector3(40, 8, 0.3f), Wall);
        Solid("Wall west", new Vector3(-20.15f, 4, 19), new Vector3(0.3f, 8, 38), Wall);
        Solid("Wall east", new Vector3(20.15f, 4, 19), new Vector3(0.3f, 8, 38), Wall);
        // Covers x -20 to 4, while the east part covers 9 to 20. The gap from 4 to 9 has its
        // middle at x 6.5, where the route and the pad lie.
        Solid("Partition west", new Vector3(-8f, 1.5f, 12f), new Vector3(24f, 3f, 0.25f), Wall);
        Solid("Partition east", new Vector3(14.5f, 1.5f, 12f), new Vector3(11f, 3f, 0.25f), Wall);
        // The band's back, at z 11.875, touches the partition's south face, so it sits in front of
        // the wall and does not share its surface.
        Solid("Partition band", new Vector3(-8f, 2.9f, 11.85f), new Vector3(24f, 0.2f, 0.05f), Teal);
        // Ends at x 15.5, where the stairs begin, so the way onto the upper floor stays open.
        Solid("Balustrade", new Vector3(-2.25f, 4.5f, 28.1f), new Vector3(35.5f, 1f, 0.08f), Glass);
        foreach (var x in new[] { -10f, 0f, 10f })
            foreach (var z in new[] { 6f, 20f })
                Solid($"Pillar {x} {z}", new Vector3(x, 2, z), new Vector3(0.6f, 4, 0.6f), Wall);
    }

    /// <summary>Sixteen steps of 0.25 m; the agents walk the slope through the step edges.</summary>
    private static void Stairs()
    {
        var stairs = new GameObject("Stairs");
        stairs.transform.position = new Vector3(StairsX, 2f, 24f);
        // The flight rises 4 over a run of 8, about 26.6 degrees; the minus sign lifts the north
        // end. The surface is as long as the slope, the square root of 16 + 64, and from its
        // centre at y 2, z 24 it reaches from y 0 at z 20 to y 4 at z 28.
        stairs.transform.rotation = Rotation.Euler(-MathF.Atan2(4f, 8f) * MathUtil.Rad2Deg, 0, 0);
        stairs.AddComponent<NavSurface>().size = new Vector2(3f, MathF.Sqrt(80f));
        for (int i = 0; i < 16; i++)
        {
            var step = new GameObject($"Step {i}", stairs.transform);
            // World position and rotation are set because the parent is tilted; local values would
            // tilt the steps as well. Each step is a full block from the floor up, centred at half
            // its height: step 0 is 0.25 high, step 15 is 4 high and ends at z 28.
            step.transform.SetPositionAndRotation(new Vector3(StairsX, 0.125f * (i + 1), 20.25f + i * 0.5f), Quaternion.Identity);
            var size = new Vector3(3f, 0.25f * (i + 1), 0.5f);
            step.AddComponent<BoxCollider>().size = size;
            Shape(step, Vector3.Zero, size, i % 2 == 0 ? Step : Floor, isStatic: true);
        }
    }

    private static DemoTriggerLamp TriggerPad(Vector3 at)
    {
        var volume = new GameObject("Trigger pad");
        volume.transform.position = at;
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 2f, 3f);
        // Raised by half its height, so the volume stands on the floor from y 0 to 2 around
        // whoever walks in.
        box.center = new Vector3(0, 1f, 0);
        var lamp = volume.AddComponent<DemoTriggerLamp>();
        lamp.pad = Shape(volume, new Vector3(0, 0.02f, 0), new Vector3(3f, 0.04f, 3f), new Color(60, 64, 70), isStatic: false);
        var post = new GameObject("Label", volume.transform);
        post.transform.localPosition = new Vector3(0, 2.3f, 1.6f);
        var text = post.AddComponent<TextMesh>();
        text.lineHeight = 0.4f; text.bold = true;
        lamp.label = text;
        return lamp;
    }

    /// <summary>
    /// The given position is the point on the floor under the car: the collider's centre is half
    /// its height up, so its underside is at 0. The body spans 0.25 to 0.85 and the cabin sits
    /// directly on it.
    /// </summary>
    private static GameObject Car(string name, Vector3 at, float facing, Color paint)
    {
        var car = new GameObject(name);
        car.transform.SetPositionAndRotation(at, Rotation.Euler(0, facing, 0));
        var body = car.AddComponent<BoxCollider>();
        body.size = new Vector3(1.8f, 1.4f, 4.2f);
        body.center = new Vector3(0, 0.7f, 0);
        car.AddComponent<Rigidbody>();
        Shape(car, new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.6f, 4.2f), paint).gloss = 0.9f;
        Shape(car, new Vector3(0, 1.1f, -0.2f), new Vector3(1.5f, 0.5f, 2f), new Color(30, 36, 44)).gloss = 1f;
        return car;
    }

    private static void Customers()
    {
        var looks = new[]
        {
            (new Color(70, 130, 200), new Color(60, 62, 70), new Color(200, 160, 80)),
            (new Color(34, 38, 50), new Color(28, 30, 38), new Color(60, 40, 30)),
            (new Color(180, 70, 90), new Color(50, 50, 60), new Color(30, 20, 15)),
            (new Color(90, 160, 90), new Color(70, 60, 50), new Color(140, 90, 40)),
        };
        for (int i = 0; i < looks.Length; i++)
        {
            var (clothes, trousers, hair) = looks[i];
            var person = DemoPerson.Build($"Customer {i}", new Vector3(-3f + i * 2f, 0, 2f), 0f, clothes, trousers, hair, null);
            person.tag = "Ai";
            person.AddComponent<Rigidbody>();
            var capsule = person.AddComponent<CapsuleCollider>();
            // As a trigger the capsule reports contact but does not block.
            capsule.isTrigger = true; capsule.radius = 0.3f; capsule.height = 1.8f; capsule.center = new Vector3(0, 0.9f, 0);
            var agent = person.AddComponent<NavMeshAgent>();
            // Speeds run from 1.6 to 2.05, so the four do not walk in step.
            agent.speed = 1.6f + i * 0.15f;
            agent.stoppingDistance = 0.2f;
            agent.angularSpeed = 300f;
            var walker = person.AddComponent<DemoWalker>();
            // The stops are upstairs, the starting place, and the back of the ground floor. The
            // second must match the position given to DemoPerson.Build above.
            walker.stops = [new Vector3(-12f + i * 5f, 4f, 34f), new Vector3(-3f + i * 2f, 0, 2f), new Vector3(-14f + i * 3f, 0, 24f)];
        }
    }

    private static void Player()
    {
        var player = new GameObject("Player") { tag = "Player" };
        player.transform.position = new Vector3(0, 0, 4f);
        player.AddComponent<FirstPersonController>();
        player.AddComponent<DemoWorldAutopilot>().route = PlayerRoute;
    }

    private static void Walkable(string name, Vector3 at, Vector3 size, int layer)
    {
        var go = Solid(name, at, size, Floor);
        go.layer = layer;
        go.AddComponent<NavSurface>();
        // Never null, since Solid adds a ShapeRenderer through Shape.
        go.GetComponent<ShapeRenderer>()!.gloss = 0.4f;
    }

    private static GameObject Solid(string name, Vector3 at, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        Shape(go, Vector3.Zero, size, color, isStatic: true);
        return go;
    }

    private static ShapeRenderer Shape(GameObject on, Vector3 offset, Vector3 size, Color color, bool isStatic = false)
    {
        var r = on.AddComponent<ShapeRenderer>();
        // The enum is written with its namespace because a bare Shape means this method here.
        // Renderers may share one object, as a car's body and cabin do, and the offset sets them
        // apart.
        r.shape = Platform.Shape.Box; r.size = size; r.offset = offset; r.color = color; r.isStatic = isStatic;
        return r;
    }

    private static void Sign(string text, Vector3 at)
    {
        var go = new GameObject("Controls sign");
        go.transform.position = at;
        var t = go.AddComponent<TextMesh>();
        t.text = text; t.color = Teal; t.lineHeight = 0.22f;
    }

}
