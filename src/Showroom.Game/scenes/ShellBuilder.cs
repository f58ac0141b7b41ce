/*
 * Puts up the building's shell under one "Shell" node. Build passes each wall's line, extent and
 * openings to WallBuilder, then adds separate box colliders, the ceiling, the bands and the street
 * sign. Opening centres are coordinates along the wall's axis: x for south and north, z for east
 * and west. The south wall lies on z = 0 and the north wall on z = Depth, both measured at the
 * middle of their thickness.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The outer walls with their tall windows, the dark ceiling, the dark band below it and the teal
/// band across the street front. Everything is static; each wall carries one solid collider (the
/// south wall two, either side of the door).
/// </summary>
public static class ShellBuilder
{
    public static void Build(Transform root)
    {
        var group = SceneMarkers.Node("Shell", root, Vector3.Zero);
        var brush = new ShapeBrush(group.transform, isStatic: true);
        float w = FloorPlan.HalfWidth, d = FloorPlan.Depth, h = FloorPlan.CeilingHeight, t = FloorPlan.WallThickness;

        // South and north run half a thickness past the side walls' lines and fill the corners;
        // east and west stop at their inner faces, so wall pieces do not overlap.
        WallBuilder.Build(brush, "South", new WallLine(true, 0f), -w - t / 2f, w + t / 2f, h, SouthOpenings());
        WallBuilder.Build(brush, "North", new WallLine(true, d), -w - t / 2f, w + t / 2f, h, NorthOpenings());
        WallBuilder.Build(brush, "East", new WallLine(false, w), t / 2f, d - t / 2f, h, SideOpenings());
        WallBuilder.Build(brush, "West", new WallLine(false, -w), t / 2f, d - t / 2f, h, SideOpenings());

        // Each half reaches from the door's edge to the outer corner. With w = 20, t = 0.4 and a
        // door 4 wide, sideLength is 18.2 and the centres are at ±11.1, covering 2 to 20.2. The
        // gap between them has no collider at any height.
        float doorEdge = FloorPlan.DoorWidth / 2f, sideLength = w + t / 2f - doorEdge;
        WallCollider(group.transform, "SouthWestCollider", new Vector3(-doorEdge - sideLength / 2f, h / 2f, 0), new Vector3(sideLength, h, t));
        WallCollider(group.transform, "SouthEastCollider", new Vector3(doorEdge + sideLength / 2f, h / 2f, 0), new Vector3(sideLength, h, t));
        // Colliders ignore the windows, so glass blocks as the wall does.
        WallCollider(group.transform, "NorthCollider", new Vector3(0, h / 2f, d), new Vector3(2f * w + t, h, t));
        WallCollider(group.transform, "EastCollider", new Vector3(w, h / 2f, d / 2f), new Vector3(t, h, d));
        WallCollider(group.transform, "WestCollider", new Vector3(-w, h / 2f, d / 2f), new Vector3(t, h, d));

        // The underside lies at h, and the slab sticks out 0.1 past the walls' outer faces all
        // round.
        brush.Box("Ceiling", new Vector3(0, h + 0.15f, d / 2f), new Vector3(2f * w + t + 0.2f, 0.3f, d + t + 0.2f), ShowroomPalette.Ceiling);
        float inner = FloorPlan.InnerFace, band = 0.6f, y = h - band / 2f;
        brush.Box("BandSouth", new Vector3(0, y, t / 2f + 0.03f), new Vector3(2f * inner, band, 0.06f), ShowroomPalette.DarkBand);
        brush.Box("BandNorth", new Vector3(0, y, d - t / 2f - 0.03f), new Vector3(2f * inner, band, 0.06f), ShowroomPalette.DarkBand);
        brush.Box("BandEast", new Vector3(inner - 0.03f, y, d / 2f), new Vector3(0.06f, band, d - t), ShowroomPalette.DarkBand);
        brush.Box("BandWest", new Vector3(-inner + 0.03f, y, d / 2f), new Vector3(0.06f, band, d - t), ShowroomPalette.DarkBand);

        brush.Box("StreetBand", new Vector3(0, 7.45f, -t / 2f - 0.05f), new Vector3(2f * w + t, 0.9f, 0.1f), ShowroomPalette.Brand, 0.3f);
        // The letters stand 0.01 in front of the band's face, which is at -t / 2 - 0.1; at the
        // same depth they would clash with it.
        var name = SceneMarkers.Node("StreetName", group.transform, new Vector3(0, 7.45f, -t / 2f - 0.11f)).AddComponent<TextMesh>();
        name.text = "SHOWROOM";
        name.color = Color.White;
        name.lineHeight = 0.62f;
        name.bold = true;
    }

    /// <summary>
    /// The hurdle tag keeps ramps from overlapping the wall, and the solid collider makes agents
    /// walk around it.
    /// </summary>
    private static void WallCollider(Transform parent, string name, Vector3 centre, Vector3 size) =>
        SceneMarkers.MarkHurdle(SceneMarkers.Solid(SceneMarkers.Node(name, parent, centre), size).gameObject);

    private static List<WallOpening> SouthOpenings()
    {
        // The door starts at the floor and has no glass. The list is not in order along the wall:
        // door, 5.5, -5.5, 10.5 and so on.
        var list = new List<WallOpening> { new(-FloorPlan.DoorWidth / 2f, FloorPlan.DoorWidth / 2f, 0f, FloorPlan.DoorHeight, glazed: false) };
        foreach (float x in new[] { 5.5f, 10.5f, 15.5f })
        {
            list.Add(Tall(x));
            list.Add(Tall(-x));
        }
        return list;
    }

    private static List<WallOpening> NorthOpenings()
    {
        var list = new List<WallOpening>();
        // Seven columns from x = -15 to 15; a width of 3.2 every 5 leaves 1.8 of wall between
        // them.
        for (int i = -3; i <= 3; i++) list.AddRange(TwoTier(i * 5f, 3.2f));
        return list;
    }

    private static List<WallOpening> SideOpenings()
    {
        var list = new List<WallOpening>();
        foreach (float z in new[] { 4f, 9f, 14f, 19f, 24f }) list.Add(Tall(z));
        // Two tiers at this end, leaving wall where the mezzanine floor meets it.
        foreach (float z in new[] { 31.5f, 35f }) list.AddRange(TwoTier(z, 2.6f));
        return list;
    }

    private static WallOpening Tall(float centre)
    {
        float half = FloorPlan.WindowWidth / 2f;
        return new WallOpening(centre - half, centre + half, 0.25f, 6.8f);
    }

    /// <summary>
    /// The upper window starts 0.7 above the mezzanine floor but ends at a fixed 7.1, so
    /// MezzanineHeight must stay below 6.4.
    /// </summary>
    private static WallOpening[] TwoTier(float centre, float width) =>
        new[]
        {
            new WallOpening(centre - width / 2f, centre + width / 2f, 0.7f, 3.1f),
            new WallOpening(centre - width / 2f, centre + width / 2f, FloorPlan.MezzanineHeight + 0.7f, 7.1f),
        };
}
