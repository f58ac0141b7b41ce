/*
 * Furnishes the lounge and returns the root object of each piece, so the caller can handle a piece
 * as a whole. Each sofa group or bar is a node at its floor position with one solid box, a hurdle
 * mark and static shapes placed relative to that node. The solid is set by hand and not derived
 * from the shapes, so resizing furniture means checking its box too.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The lounge under the mezzanine: two sofa groups on rugs and a coffee bar against the north wall.</summary>
public static class LoungeBuilder
{
    public static List<GameObject> Build(Transform root)
    {
        // Both sofa groups share this depth, which keeps them in line.
        float z = 33.4f;
        var list = new List<GameObject>
        {
            SofaGroup(root, "LoungeWest", new Vector3(-13f, 0, z)),
            SofaGroup(root, "LoungeMiddle", new Vector3(-3.5f, 0, z)),
            CoffeeBar(root, new Vector3(8.5f, 0, FloorPlan.Depth - 1.1f)),
            FurnitureBuilder.Plant(root, "LoungePlantWest", new Vector3(-18.9f, 0, 36.9f)),
            FurnitureBuilder.Plant(root, "LoungePlantMiddle", new Vector3(-8.2f, 0, 36.9f), tall: true),
            FurnitureBuilder.Plant(root, "LoungePlantEast", new Vector3(14.5f, 0, 36.9f), tall: true),
        };
        return list;
    }

    private static GameObject SofaGroup(Transform root, string name, Vector3 centre)
    {
        var group = SceneMarkers.Node(name, root, centre);
        // One box covers both sofas, the table and the space between them, so the group blocks as
        // a single block. Its centre is at half its height, which puts its base on the floor.
        SceneMarkers.Solid(group, new Vector3(4.6f, 0.9f, 4.4f), new Vector3(0, 0.45f, 0));
        SceneMarkers.MarkHurdle(group);
        var brush = new ShapeBrush(group.transform, isStatic: true);
        brush.Box("Rug", new Vector3(0, 0.006f, 0), new Vector3(5f, 0.012f, 4.2f), ShowroomPalette.BrandDark, 0.1f);
        brush.Box("Table", new Vector3(0, 0.2f, 0), new Vector3(1.4f, 0.4f, 0.8f), ShowroomPalette.Wood, 0.5f);
        // The side is a sign that mirrors one sofa into two. For north, the seat is centred at
        // 1.55, the back at 1.9 on the outside and the cushion at 1.5 towards the table; south has
        // the same values negated.
        foreach (var (side, label) in new[] { (-1f, "South"), (1f, "North") })
        {
            float z = side * 1.55f;
            brush.Box("Seat" + label, new Vector3(0, 0.22f, z), new Vector3(2.6f, 0.44f, 0.9f), ShowroomPalette.Sofa, 0.15f);
            brush.Box("Back" + label, new Vector3(0, 0.6f, z + side * 0.35f), new Vector3(2.6f, 0.55f, 0.22f), ShowroomPalette.Sofa, 0.15f);
            brush.Box("Cushion" + label, new Vector3(0, 0.5f, z - side * 0.05f), new Vector3(2.2f, 0.12f, 0.7f), ShowroomPalette.Cushion, 0.2f);
        }
        return group;
    }

    private static GameObject CoffeeBar(Transform root, Vector3 centre)
    {
        var bar = SceneMarkers.Node("CoffeeBar", root, centre);
        // The box is shifted 0.3 to the front so that it takes in the stools: it runs from -1.2 to
        // 0.6 in depth, and the stools reach -1.06.
        SceneMarkers.Solid(bar, new Vector3(5.2f, 1.1f, 1.8f), new Vector3(0, 0.55f, -0.3f));
        SceneMarkers.MarkHurdle(bar);
        var brush = new ShapeBrush(bar.transform, isStatic: true);
        brush.Box("Counter", new Vector3(0, 0.5f, 0), new Vector3(5f, 1f, 0.7f), ShowroomPalette.Wall, 0.3f);
        brush.Box("Top", new Vector3(0, 1.02f, -0.03f), new Vector3(5.2f, 0.05f, 0.8f), ShowroomPalette.Wood, 0.5f);
        brush.Box("Front", new Vector3(0, 0.45f, -0.36f), new Vector3(4.8f, 0.5f, 0.02f), ShowroomPalette.Brand, 0.3f);
        brush.Box("Machine", new Vector3(1.4f, 1.27f, 0.05f), new Vector3(0.6f, 0.45f, 0.45f), ShowroomPalette.Frame, 0.7f);
        brush.Glow("MachineLight", Shape.Box, new Vector3(1.4f, 1.38f, -0.18f), new Vector3(0.3f, 0.04f, 0.01f), ShowroomPalette.Action);
        for (int i = 0; i < 3; i++)
        {
            // The stools stand at -1.6, -0.5 and 0.6. Each stem ends at 0.72 and its seat starts
            // at 0.71, so no gap shows between them.
            float x = -1.6f + i * 1.1f;
            brush.Cylinder("StoolSeat" + i, new Vector3(x, 0.75f, -0.85f), 0.42f, 0.08f, ShowroomPalette.Cushion, 0.3f);
            brush.Cylinder("StoolStem" + i, new Vector3(x, 0.36f, -0.85f), 0.06f, 0.72f, ShowroomPalette.Chrome, 0.7f);
        }
        return bar;
    }
}
