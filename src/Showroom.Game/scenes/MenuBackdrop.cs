/*
 * Sets up everything the menus need behind their canvases: a main camera, three lights, a piece of
 * floor and wall, and a car on a ramp. All of it hangs under one root object. The ramp, the car,
 * the display lamp and the sign take their position from CarSpot, so they move together when it
 * changes, while the camera's position and aim are fixed numbers that would have to be adjusted
 * separately.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The 3D view behind the splash and the menus: a corner of the showroom with the brand sign and
/// one catalogue car turning on a display ramp, seen from eye height.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the display ramp stands: right of the view's centre, clear of the menu card on the left.</summary>
    public static readonly Vector3 CarSpot = new(0.6f, 0f, 2.2f);

    public static void Build(int carIndex)
    {
        var root = new GameObject("Backdrop");
        var camera = new GameObject("Main Camera", root.transform) { tag = "MainCamera" };
        camera.transform.position = new Vector3(-2.4f, 1.6f, -5.6f);
        camera.transform.LookAt(new Vector3(-1.6f, 1.1f, 2f));
        camera.AddComponent<Camera>().background = ShowroomPalette.Ceiling;

        Light(root.transform, "Ambient", LightKind.Ambient, Vector3.Zero, new Color(226, 232, 240), 0.5f);
        Light(root.transform, "Sun", LightKind.Directional, new Vector3(0, 10, -5), new Color(255, 246, 232), 0.7f)
            .transform.rotation = Rotation.LookRotation(new Vector3(-0.35f, -0.8f, 0.5f));
        // The light helper sets no range, so the point light gets its own here through the
        // returned component.
        Light(root.transform, "Display lamp", LightKind.Point, new Vector3(CarSpot.X, 4f, CarSpot.Z - 1f), new Color(255, 236, 210), 0.8f).range = 10f;

        var brush = new ShapeBrush(root.transform, isStatic: true);
        brush.Box("Floor", new Vector3(0, -0.05f, 0f), new Vector3(60f, 0.1f, 40f), ShowroomPalette.Floor, 0.5f);
        // Lines are 2 apart and run from -28 to 28 across the room. The lines along the other axis
        // are limited to -18 to 8, so the last one stops before the wall at 9.
        for (int i = -14; i <= 14; i++)
        {
            brush.Box("Grid x", new Vector3(i * 2f, 0.002f, 0f), new Vector3(0.02f, 0.004f, 40f), ShowroomPalette.FloorGrid);
            if (i >= -9 && i <= 4) brush.Box("Grid z", new Vector3(0, 0.002f, i * 2f), new Vector3(60f, 0.004f, 0.02f), ShowroomPalette.FloorGrid);
        }
        // The layers on the wall step towards the camera by small amounts: glass at 9, mullions
        // and sill at 8.96, the dark band at 8.9, lamps and sign at 8.8. Keeping this order
        // prevents one from hiding or flickering through another.
        const float wallZ = 9f;
        brush.Box("Back wall", new Vector3(0, 6f, wallZ + 0.2f), new Vector3(60f, 12f, 0.3f), ShowroomPalette.Wall);
        for (float x = -24f; x <= 24f; x += 4f)
        {
            // A pane is centred halfway between two mullions 4 apart and is 3.7 wide, leaving the
            // rest for the frame.
            brush.Box("Window", new Vector3(x + 2f, 2.6f, wallZ), new Vector3(3.7f, 4.6f, 0.05f), ShowroomPalette.Glass, 1f);
            brush.Box("Mullion", new Vector3(x, 2.6f, wallZ - 0.04f), new Vector3(0.12f, 4.8f, 0.1f), ShowroomPalette.Frame);
        }
        brush.Box("Sill", new Vector3(0, 0.25f, wallZ - 0.04f), new Vector3(60f, 0.5f, 0.12f), ShowroomPalette.Frame);
        brush.Box("Ceiling band", new Vector3(0, 5.4f, wallZ - 0.1f), new Vector3(60f, 1f, 0.1f), ShowroomPalette.DarkBand);
        for (float x = -24f; x <= 24f; x += 3f)
            brush.Glow("Lamp", Shape.Box, new Vector3(x, 4.8f, wallZ - 0.2f), new Vector3(1.4f, 0.08f, 0.12f), ShowroomPalette.Lamp);
        brush.Box("Sign", new Vector3(CarSpot.X, 5.6f, wallZ - 0.2f), new Vector3(6f, 1.1f, 0.1f), ShowroomPalette.Brand);
        // The sign's front face is at 8.75, so the text at 8.72 sits just in front of it.
        var sign = new GameObject("Sign text", root.transform) { transform = { position = new Vector3(CarSpot.X, 5.62f, wallZ - 0.28f) } };
        var text = sign.AddComponent<TextMesh>();
        text.text = FrontEndTexts.Title; text.lineHeight = 0.8f; text.color = Color.White; text.bold = true;

        var ramp = new GameObject("Display ramp", root.transform) { transform = { position = CarSpot } };
        var rampBrush = new ShapeBrush(ramp.transform, isStatic: true);
        rampBrush.Cylinder("Turntable", new Vector3(0, RampLook.Height / 2f, 0), RampLook.Diameter - 0.04f, RampLook.Height, ShowroomPalette.RampBase, 0.3f);
        // The rim is 0.04 wider than the turntable, so it stands out 0.02 all round and stays
        // visible.
        rampBrush.Glow("Rim", Shape.Cylinder, new Vector3(0, RampLook.Height - 0.09f, 0), new Vector3(RampLook.Diameter, RampLook.RimHeight, RampLook.Diameter), ShowroomPalette.Action);

        // The remainder wraps a large index round the catalogue: with 10 cars, 11 would pick entry
        // 1. A negative index is not wrapped and would fail. The builder also receives the index
        // unwrapped.
        var car = World.Instantiate(CarBuilder.Build(CarCatalogue.Cars[carIndex % CarCatalogue.Cars.Length], carIndex), ramp.transform);
        car.transform.localPosition = new Vector3(0, RampLook.Height, 0);
        car.transform.localRotation = Rotation.Euler(0, 210f, 0);
        // The turning component sits on the car, not on the ramp, whose shapes are built as
        // static.
        car.AddComponent<Turntable>();
    }

    private static Light Light(Transform parent, string name, LightKind kind, Vector3 position, Color color, float intensity)
    {
        var light = SceneMarkers.Node(name, parent, position).AddComponent<Light>();
        light.kind = kind;
        light.color = color;
        light.intensity = intensity;
        return light;
    }
}
