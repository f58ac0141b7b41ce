/*
 * Builds a small showroom out of primitive shapes, lights and text. Build places the camera and
 * lights first, then the floor, back wall, turntable and loose shapes. Fixed pieces go through
 * Static, which flags the renderer as static, while car pieces go through Part, which hangs them
 * from one car object so that BootSpinner turns them together. The shape and text helpers return
 * what they made, so callers can still adjust gloss, glow or rotation.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>
/// The samples program's first scene: the title over a lit floor,
/// a turning display car, a few shapes of every kind and the camera at eye height.
/// </summary>
internal static class BootScene
{
    /// <summary>
    /// SampleScenes uses this both as the registry key and as the first scene's name, so the two
    /// cannot drift apart.
    /// </summary>
    public const string Name = "Boot";
    public const string Title = "SHOWROOM";

    private static readonly Color Teal = new(0, 118, 128);
    private static readonly Color Orange = new(245, 140, 40);
    private static readonly Color FloorColor = new(226, 222, 214);
    private static readonly Color Grid = new(204, 200, 192);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 1.7f, -7.5f);
        camera.transform.LookAt(new Vector3(0f, 1.3f, 2f));
        camera.AddComponent<Camera>().background = new Color(214, 226, 236);

        DemoLight.Add(LightKind.Ambient, new Color(235, 240, 255), 0.42f, Vector3.Zero, Vector3.Zero, "Ambient");
        DemoLight.Add(LightKind.Directional, Color.White, 0.6f, new Vector3(0, 10, 0), new Vector3(50f, -30f, 0f), "Sun");
        DemoLight.Add(LightKind.Point, new Color(255, 214, 170), 0.7f, new Vector3(0f, 3.5f, 0.5f), Vector3.Zero, "Display lamp").range = 8f;

        Floor();
        Static("Back wall", Shape.Box, new Vector3(0, 3, 8), new Vector3(30, 6, 0.3f), Color.White);
        // The layers towards the camera are spaced in z: the wall's front face is at 7.85 (8 -
        // 0.15), the band fills 7.85 to 7.75, and the text sits at 7.7, clear of the band.
        Static("Sign band", Shape.Box, new Vector3(0, 3.3f, 7.8f), new Vector3(9, 1.8f, 0.1f), Teal);
        Text("Title", Title, new Vector3(0, 3.45f, 7.7f), 1.1f, Color.White, bold: true);
        Text("Subtitle", "cars for every customer", new Vector3(0, 2.7f, 7.7f), 0.35f, new Color(255, 200, 150));

        Turntable(new Vector3(0, 0, 2f));
        Static("Cone", Shape.Cone, new Vector3(-4.5f, 0.6f, 4f), new Vector3(1f, 1.2f, 1f), Orange).gloss = 0.3f;
        Static("Sphere", Shape.Sphere, new Vector3(4.6f, 0.6f, 1.5f), new Vector3(1.2f, 1.2f, 1.2f), Teal).gloss = 0.8f;
        Static("Capsule", Shape.Capsule, new Vector3(-2.8f, 0.9f, -2.4f), new Vector3(0.6f, 1.8f, 0.6f), new Color(70, 110, 200));
        Static("Crate", Shape.Box, new Vector3(3f, 0.4f, -2.2f), new Vector3(0.8f, 0.8f, 0.8f), new Color(150, 90, 190)).transform.rotation = Rotation.Euler(0, 30, 0);
        Static("Glass", Shape.Box, new Vector3(6.5f, 1.5f, 3f), new Vector3(0.05f, 3f, 4f), new Color(170, 210, 230, 90)).gloss = 1f;
        var tag = Text("Welcome", "Welcome!", new Vector3(4.6f, 1.65f, 1.5f), 0.3f, Orange, bold: true);
        tag.GetComponent<TextMesh>()!.faceCamera = true;
    }

    /// <summary>
    /// Lays a 30 by 30 floor and draws a grid on it with thin boxes. With i from -7 to 7 the strips
    /// run from -14 to 14 in steps of 2, one unit inside the floor's edges at 15.
    /// </summary>
    private static void Floor()
    {
        Static("Floor", Shape.Plane, Vector3.Zero, new Vector3(30, 1, 30), FloorColor).gloss = 0.5f;
        for (int i = -7; i <= 7; i++)
        {
            // A height of 0.002 centred at 0.001 rests the strip on the floor and puts its top
            // just above it, so the two surfaces do not coincide.
            Static("Grid x", Shape.Box, new Vector3(i * 2f, 0.001f, 0), new Vector3(0.02f, 0.002f, 30f), Grid);
            Static("Grid z", Shape.Box, new Vector3(0, 0.001f, i * 2f), new Vector3(30f, 0.002f, 0.02f), Grid);
        }
    }

    private static void Turntable(Vector3 at)
    {
        // The rim is wider (4.6 against 4.5) but lower (0.24 against 0.3) than the ramp, so it
        // shows as a thin glowing ring around the ramp's foot.
        Static("Ramp rim", Shape.Cylinder, at + new Vector3(0, 0.12f, 0), new Vector3(4.6f, 0.24f, 4.6f), Orange).emissive = true;
        Static("Ramp", Shape.Cylinder, at + new Vector3(0, 0.15f, 0), new Vector3(4.5f, 0.3f, 4.5f), new Color(60, 62, 66));

        var car = new GameObject("Display car");
        // The ramp is 0.3 high, so the car's local y = 0 lies on its top.
        car.transform.position = at + new Vector3(0, 0.3f, 0);
        car.AddComponent<BootSpinner>();
        var red = new Color(200, 30, 40);
        Part(car, Shape.Box, new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.55f, 4.1f), red, 0.9f);
        Part(car, Shape.Box, new Vector3(0, 1.05f, -0.25f), new Vector3(1.55f, 0.5f, 2.1f), red, 0.9f);
        // Slightly wider than the cabin (1.58 against 1.55) but shorter and lower, so the dark box
        // shows through at the sides only and the red cabin surrounds it.
        Part(car, Shape.Box, new Vector3(0, 1.06f, -0.25f), new Vector3(1.58f, 0.36f, 1.9f), new Color(30, 36, 44), 1f);
        Part(car, Shape.Box, new Vector3(0, 0.6f, 2.06f), new Vector3(1.4f, 0.12f, 0.02f), Color.White, 0f).emissive = true;
        Part(car, Shape.Box, new Vector3(0, 0.7f, -2.06f), new Vector3(1.4f, 0.1f, 0.02f), Color.Red, 0f).emissive = true;
        foreach (var x in new[] { -0.85f, 0.85f })
            foreach (var z in new[] { -1.3f, 1.3f })
            {
                // A radius of 0.35 at height 0.35 makes the wheel touch the ramp. The 90 degree
                // turn about z lays the cylinder's upright axis along the car's width.
                var wheel = Part(car, Shape.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.3f, 0.7f), new Color(20, 20, 22), 0.2f);
                wheel.transform.localRotation = Rotation.Euler(0, 0, 90);
                // The 1.01 factor moves the rim outwards from 0.85 to 0.8585; being as thick as
                // the tyre, it would otherwise end flush with it.
                var rim = Part(car, Shape.Cylinder, new Vector3(x * 1.01f, 0.35f, z), new Vector3(0.4f, 0.3f, 0.4f), new Color(200, 204, 210), 0.9f);
                rim.transform.localRotation = Rotation.Euler(0, 0, 90);
            }
    }

    /// <summary>
    /// Adds one shape as a child of the parent, placed in the parent's space, and leaves isStatic
    /// unset because the parent may move.
    /// </summary>
    private static ShapeRenderer Part(GameObject parent, Shape shape, Vector3 localPosition, Vector3 size, Color color, float gloss)
    {
        var go = new GameObject(shape.ToString(), parent.transform);
        go.transform.localPosition = localPosition;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape; r.size = size; r.color = color; r.gloss = gloss;
        return r;
    }

    /// <summary>
    /// Sets only the name and world position; the static flag is set by Static, so objects made by
    /// Text do not get it.
    /// </summary>
    private static GameObject StaticObject(string name, Vector3 position) => new(name) { transform = { position = position } };

    private static ShapeRenderer Static(string name, Shape shape, Vector3 position, Vector3 size, Color color)
    {
        var r = StaticObject(name, position).AddComponent<ShapeRenderer>();
        r.shape = shape; r.size = size; r.color = color; r.isStatic = true;
        return r;
    }


    private static GameObject Text(string name, string text, Vector3 position, float lineHeight, Color color, bool bold = false)
    {
        var go = StaticObject(name, position);
        var t = go.AddComponent<TextMesh>();
        t.text = text; t.lineHeight = lineHeight; t.color = color; t.bold = bold;
        return go;
    }
}
