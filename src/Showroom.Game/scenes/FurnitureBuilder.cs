/*
 * Builds the fixed obstacles of the showroom floor from coloured primitives. Each piece starts as
 * a named node at floor level under the given root, gets one box collider and a hurdle mark, and
 * is then drawn by a static ShapeBrush with positions relative to that node. Collider and drawn
 * parts are sized separately, so resizing one means adjusting the other by hand. No state is kept
 * between calls; the caller receives the node, or the list of nodes, that was made.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Pillars on the 10 m grid, the reception desk and the potted plants; each a hurdle with a solid collider.</summary>
public static class FurnitureBuilder
{
    /// <summary>On the east side between two ramp rows, clear of the aisle from the door and of the wall aisle.</summary>
    public static readonly Vector3 DeskPosition = new(14f, 0, 19.3f);

    /// <summary>
    /// The list holds the six full-height pillars first, row by row, then the three under the
    /// mezzanine. Columns run from -1 to 1 around the centre line and are named 1 to 3, so row 2,
    /// column -1 gives "Pillar21" at x = -s, z = 2s.
    /// </summary>
    public static List<GameObject> BuildPillars(Transform root)
    {
        var list = new List<GameObject>();
        float s = FloorPlan.PillarSpacing;
        for (int row = 1; row <= 2; row++)
            for (int col = -1; col <= 1; col++)
                list.Add(Pillar(root, $"Pillar{row}{col + 2}", new Vector3(col * s, 0, row * s), FloorPlan.CeilingHeight));
        // Under the mezzanine edge, carrying the slab.
        float under = FloorPlan.MezzanineHeight - FloorPlan.MezzanineSlab;
        for (int col = -1; col <= 1; col++)
            list.Add(Pillar(root, $"PillarMezzanine{col + 2}", new Vector3(col * s, 0, FloorPlan.OpenDepth + 0.5f), under));
        return list;
    }

    private static GameObject Pillar(Transform root, string name, Vector3 position, float height)
    {
        var pillar = SceneMarkers.Node(name, root, position);
        float size = FloorPlan.PillarSize;
        // The node marks the pillar's foot, so collider and shaft are both centred at half the
        // height to stand on the floor.
        SceneMarkers.Solid(pillar, new Vector3(size, height, size), new Vector3(0, height / 2f, 0));
        SceneMarkers.MarkHurdle(pillar);
        var brush = new ShapeBrush(pillar.transform, isStatic: true);
        brush.Box("Shaft", new Vector3(0, height / 2f, 0), new Vector3(size, height, size), ShowroomPalette.Wall, 0.2f);
        brush.Box("Plinth", new Vector3(0, 0.06f, 0), new Vector3(size + 0.08f, 0.12f, size + 0.08f), ShowroomPalette.Frame, 0.4f);
        // The band keeps a fixed height whatever the pillar's, covering 2.54 to 2.66 m, so a shaft
        // lower than that would leave it hanging in the air. It is 1 cm proud of each side to keep
        // its faces off the shaft's.
        brush.Box("Band", new Vector3(0, 2.6f, 0), new Vector3(size + 0.02f, 0.12f, size + 0.02f), ShowroomPalette.Brand, 0.3f);
        return pillar;
    }

    /// <summary>The reception desk on the east side, its counter to the south where visitors come in.</summary>
    public static GameObject BuildDesk(Transform root)
    {
        var desk = SceneMarkers.Node("ReceptionDesk", root, DeskPosition);
        // Shifted 0.45 back so that one box takes in the seat behind the counter too: it spans z
        // -0.4 to 1.3, from the counter's front to the chair's back.
        SceneMarkers.Solid(desk, new Vector3(3.4f, 1.2f, 1.7f), new Vector3(0, 0.6f, 0.45f));
        SceneMarkers.MarkHurdle(desk);
        var brush = new ShapeBrush(desk.transform, isStatic: true);
        brush.Box("Counter", new Vector3(0, 0.525f, 0), new Vector3(3.2f, 1.05f, 0.7f), ShowroomPalette.Wall, 0.3f);
        brush.Box("Front", new Vector3(0, 0.6f, -0.36f), new Vector3(3.0f, 0.36f, 0.02f), ShowroomPalette.Brand, 0.3f);
        brush.Box("Top", new Vector3(0, 1.075f, -0.05f), new Vector3(3.4f, 0.05f, 0.85f), ShowroomPalette.Wood, 0.5f);
        brush.Box("Worktop", new Vector3(0, 0.74f, 0.55f), new Vector3(3.0f, 0.05f, 0.5f), ShowroomPalette.Wood, 0.4f);
        brush.Box("Screen", new Vector3(0.6f, 1.32f, 0.22f), new Vector3(0.6f, 0.36f, 0.04f), ShowroomPalette.Frame, 0.7f);
        brush.Box("ScreenStand", new Vector3(0.6f, 1.15f, 0.26f), new Vector3(0.06f, 0.12f, 0.06f), ShowroomPalette.Frame, 0.5f);
        brush.Box("ChairSeat", new Vector3(0, 0.5f, 1.05f), new Vector3(0.52f, 0.08f, 0.5f), ShowroomPalette.Sofa, 0.2f);
        brush.Box("ChairBack", new Vector3(0, 0.85f, 1.3f), new Vector3(0.5f, 0.6f, 0.08f), ShowroomPalette.Sofa, 0.2f);
        brush.Cylinder("ChairStem", new Vector3(0, 0.23f, 1.05f), 0.08f, 0.46f, ShowroomPalette.Steel, 0.6f);
        // The front board's face lies at z -0.37, so the words float 1 cm before it; level with it
        // or deeper, the board would cover them.
        var welcome = SceneMarkers.Node("Welcome", desk.transform, new Vector3(0, 0.6f, -0.38f)).AddComponent<TextMesh>();
        SignText.Add(welcome, () => HudTexts.DeskSign);
        welcome.color = Color.White;
        welcome.lineHeight = 0.22f;
        welcome.bold = true;
        return desk;
    }

    /// <summary>A round pot with leafy crown; <paramref name="tall"/> plants grow a narrow cone instead.</summary>
    public static GameObject Plant(Transform root, string name, Vector3 position, bool tall = false)
    {
        var plant = SceneMarkers.Node(name, root, position);
        // Both shapes share this collider, so the tall option changes only the crown and never how
        // much floor the plant blocks.
        SceneMarkers.Solid(plant, new Vector3(0.8f, 1.8f, 0.8f), new Vector3(0, 0.9f, 0));
        SceneMarkers.MarkHurdle(plant);
        var brush = new ShapeBrush(plant.transform, isStatic: true);
        brush.Cylinder("Pot", new Vector3(0, 0.3f, 0), 0.7f, 0.6f, ShowroomPalette.PlantPot, 0.4f);
        brush.Cylinder("Soil", new Vector3(0, 0.6f, 0), 0.62f, 0.02f, ShowroomPalette.Frame);
        if (tall)
        {
            brush.Capsule("Crown", new Vector3(0, 1.45f, 0), 0.62f, 1.7f, ShowroomPalette.LeafDark, 0.1f);
        }
        else
        {
            brush.Sphere("Leaves", new Vector3(0, 1.05f, 0), 1.0f, ShowroomPalette.Leaf, 0.1f);
            brush.Sphere("LeavesTop", new Vector3(0.12f, 1.5f, -0.05f), 0.7f, ShowroomPalette.LeafDark, 0.1f);
        }
        return plant;
    }
}
