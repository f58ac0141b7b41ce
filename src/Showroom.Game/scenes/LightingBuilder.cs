/*
 * Creates the showroom's lighting in two independent layers under one node: glowing shapes that
 * look like lamps, and Light components that carry the kind, colour, intensity and range. The two
 * are placed from separate coordinates, so moving a strip or downlight does not move any light,
 * and changing a light leaves the visible lamps as they are.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Rows of light strips under the dark ceiling, downlights under the mezzanine, and the few light
/// components the renderer shades with: a sun, an ambient fill and point lights over each area.
/// </summary>
public static class LightingBuilder
{
    private static readonly Color Warm = new(255, 246, 232);

    public static void Build(Transform root)
    {
        var group = SceneMarkers.Node("Lighting", root, Vector3.Zero);
        var brush = new ShapeBrush(group.transform, isStatic: true);
        // The strips stop 1.5 short of the inner face at either end, hence the 3 taken off the
        // full width.
        float y = FloorPlan.CeilingHeight - 0.03f, length = 2f * FloorPlan.InnerFace - 3f;
        foreach (float z in new[] { 3f, 8f, 13f, 18f, 23f, 31f, 35.5f })
        {
            // The housing's top meets the ceiling height exactly: its centre is 0.02 below it and
            // it is 0.04 thick. The strip is narrower and reaches 0.025 lower, so the housing
            // shows as a frame around it.
            brush.Box("StripHousing", new Vector3(0, y + 0.01f, z), new Vector3(length + 0.1f, 0.04f, 0.34f), ShowroomPalette.Frame);
            brush.Glow("Strip", Shape.Box, new Vector3(0, y - 0.02f, z), new Vector3(length, 0.03f, 0.24f), ShowroomPalette.Lamp);
        }
        // The discs are 0.02 thick, so a centre 0.015 below the slab leaves a gap of 0.005 and the
        // faces do not coincide.
        float under = FloorPlan.MezzanineHeight - FloorPlan.MezzanineSlab - 0.015f;
        for (float x = -17.5f; x <= 17.5f; x += 5f)
            foreach (float z in new[] { 30.6f, 35.4f })
                brush.Glow("Downlight", Shape.Cylinder, new Vector3(x, under, z), new Vector3(0.32f, 0.02f, 0.32f), ShowroomPalette.Lamp);

        Add(group.transform, "Sun", LightKind.Directional, new Vector3(0, 30, -20), Warm, 0.75f, 0f, Rotation.LookRotation(new Vector3(-0.35f, -0.8f, 0.5f)));
        Add(group.transform, "Ambient", LightKind.Ambient, new Vector3(0, 6, 14), new Color(226, 232, 240), 0.55f, 0f);
        foreach (float x in new[] { -12f, 0f, 12f })
            foreach (float z in new[] { 7f, 19f })
                Add(group.transform, "CeilingLight", LightKind.Point, new Vector3(x, 7f, z), Warm, 0.6f, 15f);
        foreach (float x in new[] { -10f, 8f })
        {
            Add(group.transform, "LoungeLight", LightKind.Point, new Vector3(x, 3.2f, 33f), Warm, 0.5f, 9f);
            Add(group.transform, "UpperLight", LightKind.Point, new Vector3(x, 7.2f, 33f), Warm, 0.55f, 11f);
        }
        Add(group.transform, "ForecourtLight", LightKind.Point, new Vector3(0, 5f, -6f), Warm, 0.4f, 16f);
    }

    /// <summary>
    /// A range of 0 is passed for the directional and ambient lights; only the point lights are
    /// given a reach. Without a rotation, null goes on to the node helper.
    /// </summary>
    private static void Add(Transform parent, string name, LightKind kind, Vector3 position, Color color, float intensity, float range, Quaternion? rotation = null)
    {
        var light = SceneMarkers.Node(name, parent, position, rotation).AddComponent<Light>();
        light.kind = kind;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
    }
}
