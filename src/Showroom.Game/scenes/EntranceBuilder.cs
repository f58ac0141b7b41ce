using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The way in: the door frame, two sliding glass panels hung outside the wall (they slide over
/// the wall beside the opening), the teal canopy, the sign over the door facing the street, and
/// the entrance trigger just inside.
/// </summary>
public static class EntranceBuilder
{
    /// <summary>How far each door panel slides to open the way.</summary>
    public const float SlideDistance = FloorPlan.DoorWidth / 2f;
    private const float PanelZ = -0.26f;

    public static void BuildFrame(Transform root)
    {
        var group = SceneMarkers.Node("Entrance", root, Vector3.Zero);
        var brush = new ShapeBrush(group.transform, isStatic: true);
        float half = FloorPlan.DoorWidth / 2f, h = FloorPlan.DoorHeight, t = FloorPlan.WallThickness + 0.02f;
        brush.Box("DoorHead", new Vector3(0, h + 0.05f, 0), new Vector3(FloorPlan.DoorWidth + 0.2f, 0.1f, t), ShowroomPalette.Frame, 0.4f);
        brush.Box("JambWest", new Vector3(-half - 0.05f, h / 2f, 0), new Vector3(0.1f, h, t), ShowroomPalette.Frame, 0.4f);
        brush.Box("JambEast", new Vector3(half + 0.05f, h / 2f, 0), new Vector3(0.1f, h, t), ShowroomPalette.Frame, 0.4f);
        brush.Box("Track", new Vector3(0, h + 0.06f, PanelZ), new Vector3(4f * half + 0.4f, 0.12f, 0.1f), ShowroomPalette.Frame, 0.4f);
        brush.Box("Threshold", new Vector3(0, 0.005f, 0), new Vector3(FloorPlan.DoorWidth, 0.01f, t), ShowroomPalette.Steel, 0.5f);

        // Shallow enough that the sign above it reads whole from the forecourt (the player starts 6 m out).
        brush.Box("Canopy", new Vector3(0, 3.62f, -0.75f), new Vector3(6.4f, 0.16f, 1.3f), ShowroomPalette.Brand, 0.3f);
        brush.Box("CanopyEdge", new Vector3(0, 3.62f, -1.41f), new Vector3(6.4f, 0.2f, 0.04f), ShowroomPalette.Chrome, 0.7f);
        brush.Glow("CanopyLampWest", Shape.Cylinder, new Vector3(-1.6f, 3.53f, -0.75f), new Vector3(0.3f, 0.02f, 0.3f), ShowroomPalette.Lamp);
        brush.Glow("CanopyLampEast", Shape.Cylinder, new Vector3(1.6f, 3.53f, -0.75f), new Vector3(0.3f, 0.02f, 0.3f), ShowroomPalette.Lamp);
        brush.Box("SignBorder", new Vector3(0, 4.7f, -0.18f), new Vector3(6.3f, 1.35f, 0.05f), ShowroomPalette.Brand, 0.3f);
        brush.Box("SignPanel", new Vector3(0, 4.7f, -0.22f), new Vector3(6f, 1.1f, 0.06f), ShowroomPalette.DarkBand, 0.5f);
    }

    /// <summary>One closed door panel: <paramref name="side"/> -1 west of the middle, +1 east.</summary>
    public static GameObject BuildPanel(Transform root, string name, float side)
    {
        float width = FloorPlan.DoorWidth / 2f, h = FloorPlan.DoorHeight - 0.04f, f = 0.07f;
        var panel = SceneMarkers.Node(name, root, new Vector3(side * width / 2f, 0.02f, PanelZ));
        var brush = new ShapeBrush(panel.transform, isStatic: false);
        brush.Box("Glass", new Vector3(0, h / 2f, 0), new Vector3(width - 0.04f, h - 0.04f, 0.03f), ShowroomPalette.DoorGlass, 0.9f);
        brush.Box("RailTop", new Vector3(0, h - f / 2f, 0), new Vector3(width, f, 0.06f), ShowroomPalette.Frame, 0.4f);
        brush.Box("RailBottom", new Vector3(0, f, 0), new Vector3(width, 2f * f, 0.06f), ShowroomPalette.Frame, 0.4f);
        brush.Box("StileOuter", new Vector3(side * (width - f) / 2f, h / 2f, 0), new Vector3(f, h, 0.06f), ShowroomPalette.Frame, 0.4f);
        brush.Box("StileInner", new Vector3(-side * (width - f) / 2f, h / 2f, 0), new Vector3(f, h, 0.06f), ShowroomPalette.Frame, 0.4f);
        brush.Box("Handle", new Vector3(-side * (width / 2f - 0.2f), 1.1f, -0.06f), new Vector3(0.04f, 1f, 0.05f), ShowroomPalette.Chrome, 0.8f);
        return panel;
    }

    /// <summary>The sign over the door, read from the street; the showroom types into it.</summary>
    public static TextMesh BuildSign(Transform root)
    {
        var sign = SceneMarkers.Node("Words_txt", root, new Vector3(0, 4.7f, -0.27f)).AddComponent<TextMesh>();
        sign.color = Color.White;
        sign.lineHeight = 0.78f;
        sign.bold = true;
        return sign;
    }

    public static GameObject BuildEntranceTrigger(Transform root)
    {
        var trigger = SceneMarkers.Node("entrance_trigger", root, new Vector3(0, 0, 1.6f));
        SceneMarkers.Trigger(trigger, new Vector3(FloorPlan.DoorWidth, 2.4f, 2f), new Vector3(0, 1.2f, 0));
        return trigger;
    }
}
