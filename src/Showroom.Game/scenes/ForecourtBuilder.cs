using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Outside: the paved forecourt in front of the door, the kerb and the street, grass around, lamp
/// posts, trees and a low skyline across the street. Customers appear at the spawn points near the
/// kerb and leave by the return point to the removal volume at the east end of the street.
/// </summary>
public static class ForecourtBuilder
{
    public static readonly float[] SpawnX = { -18f, -10f, 10f, 18f };
    /// <summary>Leaving customers walk here, the east end of the forecourt, inside the removal volume.</summary>
    public static readonly Vector3 ReturnPoint = new(FloorPlan.ForecourtHalfWidth - 2f, 0, FloorPlan.KerbZ + 2f);

    public static GameObject BuildGround(Transform root)
    {
        float half = FloorPlan.ForecourtHalfWidth, depth = FloorPlan.ForecourtDepth;
        var forecourt = SceneMarkers.Node("Forecourt", root, new Vector3(0, 0, -depth / 2f));
        SceneMarkers.Solid(forecourt, new Vector3(2f * half, 0.3f, depth), new Vector3(0, -0.15f, 0));
        SceneMarkers.MarkWalkable(forecourt);
        var brush = new ShapeBrush(forecourt.transform, isStatic: true);
        brush.Box("Paving", new Vector3(0, -0.15f, 0), new Vector3(2f * half, 0.3f, depth), ShowroomPalette.Paving, 0.2f);
        for (float x = -half + 2f; x < half - 0.1f; x += 2f)
            brush.Box("PavingLine", new Vector3(x, 0.004f, 0), new Vector3(0.03f, 0.008f, depth), ShowroomPalette.PavingLine);
        for (float z = -depth / 2f + 2f; z < depth / 2f - 0.1f; z += 2f)
            brush.Box("PavingLine", new Vector3(0, 0.004f, z), new Vector3(2f * half, 0.008f, 0.03f), ShowroomPalette.PavingLine);
        brush.Box("Kerb", new Vector3(0, -0.04f, -depth / 2f - 0.15f), new Vector3(2f * half, 0.16f, 0.3f), ShowroomPalette.Kerb, 0.2f);

        float streetZ = FloorPlan.KerbZ - 0.3f - FloorPlan.StreetWidth / 2f;
        var street = SceneMarkers.Node("Street", root, new Vector3(0, 0, streetZ));
        SceneMarkers.Solid(street, new Vector3(120f, 0.3f, FloorPlan.StreetWidth), new Vector3(0, -0.23f, 0));
        SceneMarkers.MarkWalkable(street);
        var road = new ShapeBrush(street.transform, isStatic: true);
        road.Box("Asphalt", new Vector3(0, -0.23f, 0), new Vector3(120f, 0.3f, FloorPlan.StreetWidth), ShowroomPalette.Asphalt, 0.15f);
        for (float x = -57f; x < 58f; x += 6f)
            road.Box("Dash", new Vector3(x, -0.076f, 0), new Vector3(3f, 0.008f, 0.15f), ShowroomPalette.RoadMarking);
        road.Box("FarPavement", new Vector3(0, -0.15f, -FloorPlan.StreetWidth / 2f - 1.5f), new Vector3(120f, 0.3f, 3f), ShowroomPalette.Paving, 0.2f);

        var grass = new ShapeBrush(root, isStatic: true);
        grass.Box("Grass", new Vector3(0, -0.3f, 20f), new Vector3(240f, 0.3f, 200f), ShowroomPalette.Grass);
        BuildProps(grass, streetZ);
        return forecourt;
    }

    private static void BuildProps(ShapeBrush brush, float streetZ)
    {
        float kerb = FloorPlan.KerbZ + 0.5f;
        foreach (float x in new[] { -22f, -8f, 8f, 22f })
        {
            brush.Cylinder("LampPole", new Vector3(x, 2.5f, kerb), 0.12f, 5f, ShowroomPalette.Frame, 0.4f);
            brush.Glow("LampHead", Shape.Box, new Vector3(x, 5.02f, kerb + 0.3f), new Vector3(0.3f, 0.08f, 0.8f), ShowroomPalette.Lamp);
        }
        float farSide = streetZ - FloorPlan.StreetWidth / 2f - 5f;
        for (float x = -40f; x <= 40f; x += 10f)
        {
            brush.Cylinder("TreeTrunk", new Vector3(x + 2f, 1.2f, farSide), 0.3f, 2.4f, ShowroomPalette.Wood);
            brush.Sphere("TreeCrown", new Vector3(x + 2f, 3.2f, farSide), 2.8f, ShowroomPalette.LeafDark, 0.1f);
        }
        Color[] fronts = { new(214, 208, 196), new(180, 190, 200), new(200, 180, 170), new(170, 186, 176), new(206, 200, 214) };
        for (int i = 0; i < 9; i++)
        {
            float x = -64f + i * 16f, h = 9f + (i * 7 % 5) * 3f;
            brush.Box("Skyline", new Vector3(x, h / 2f, farSide - 14f), new Vector3(13f, h, 10f), fronts[i % fronts.Length], 0.1f);
        }
    }

    /// <summary>Where customers appear, near the kerb, facing the building.</summary>
    public static Transform[] BuildSpawnPoints(Transform root)
    {
        var points = new Transform[SpawnX.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = SceneMarkers.Node("SpawnPoint" + i, root, new Vector3(SpawnX[i], 0, FloorPlan.KerbZ + 1.5f)).transform;
        return points;
    }

    public static Transform BuildReturnPoint(Transform root) => SceneMarkers.Node("return_point", root, ReturnPoint).transform;

    /// <summary>The removal volume around the return point, east of every spawn point, so customers vanish where they leave the lot.</summary>
    public static GameObject BuildExitVolume(Transform root)
    {
        var exit = SceneMarkers.Node("exit_volume", root, ReturnPoint);
        SceneMarkers.Trigger(exit, new Vector3(3f, 2.4f, 4f), new Vector3(0, 1.2f, 0));
        return exit;
    }
}
