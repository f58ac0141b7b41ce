/*
 * Builds the two floors customers and the player stand on, each as a solid, walkable node on its
 * own layer with static shapes drawn beneath it. Nodes are placed in the building's plan, where z
 * runs from 0 at the door side to Depth, while shapes use coordinates local to the node's centre.
 * Grid bridges the two frames so that the tile lines of both floors fall on the same plan
 * positions. BuildMezzanine also adds the balustrade.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The polished ground floor with its faint tile grid, the mezzanine slab at y = 4 over the north
/// end with a teal edge, and its glass balustrade (open where the stairs arrive).
/// </summary>
public static class FloorBuilder
{
    private const float Tile = 2f;

    public static GameObject BuildGround(Transform root)
    {
        float inner = FloorPlan.InnerFace, depth = FloorPlan.Depth;
        var floor = SceneMarkers.Node("GroundFloor", root, new Vector3(0, 0, depth / 2f));
        floor.layer = LayerMask.GroundFloorLayer;
        // The solid reaches 0.15 beyond the visible surface on every side, and both have their top
        // at y = 0.
        SceneMarkers.Solid(floor, new Vector3(2f * FloorPlan.HalfWidth + 0.3f, 0.3f, depth + 0.3f), new Vector3(0, -0.15f, 0));
        SceneMarkers.MarkWalkable(floor);

        var brush = new ShapeBrush(floor.transform, isStatic: true);
        brush.Box("Surface", new Vector3(0, -0.15f, 0), new Vector3(2f * FloorPlan.HalfWidth, 0.3f, depth), ShowroomPalette.Floor, 0.55f);
        Grid(brush, -inner, inner, -depth / 2f + 0.15f, depth / 2f - 0.15f, depth / 2f);
        return floor;
    }

    public static GameObject BuildMezzanine(Transform root)
    {
        float inner = FloorPlan.InnerFace, edge = FloorPlan.OpenDepth, y = FloorPlan.MezzanineHeight, slab = FloorPlan.MezzanineSlab;
        // The slab runs from the open edge to half a wall thickness short of Depth.
        float depth = FloorPlan.Depth - FloorPlan.WallThickness / 2f - edge;
        var floor = SceneMarkers.Node("FirstFloor", root, new Vector3(0, y, edge + depth / 2f));
        floor.layer = LayerMask.FirstFloorLayer;
        SceneMarkers.Solid(floor, new Vector3(2f * inner, slab, depth), new Vector3(0, -slab / 2f, 0));
        SceneMarkers.MarkWalkable(floor);

        var brush = new ShapeBrush(floor.transform, isStatic: true);
        brush.Box("Slab", new Vector3(0, -slab / 2f, 0), new Vector3(2f * inner, slab, depth), ShowroomPalette.Floor, 0.5f);
        // The strip stands in front of the slab, reaching 0.03 above its top and 0.09 below its
        // underside.
        brush.Box("Edge", new Vector3(0, -slab / 2f - 0.03f, -depth / 2f - 0.03f), new Vector3(2f * inner, slab + 0.12f, 0.06f), ShowroomPalette.Brand, 0.3f);
        brush.Box("Soffit", new Vector3(0, -slab - 0.005f, 0), new Vector3(2f * inner, 0.01f, depth), ShowroomPalette.Wall);
        Grid(brush, -inner, inner, -depth / 2f, depth / 2f, edge + depth / 2f);
        // The balustrade hangs from root because its position already includes the mezzanine
        // height; under the floor node that offset would count twice.
        BuildBalustrade(root);
        return floor;
    }

    private static void BuildBalustrade(Transform root)
    {
        float from = -FloorPlan.InnerFace, to = FloorPlan.StairWest, y = FloorPlan.MezzanineHeight, h = FloorPlan.BalustradeHeight;
        float length = to - from, mid = (from + to) / 2f, z = FloorPlan.OpenDepth + 0.08f;
        var rail = SceneMarkers.Node("Balustrade", root, new Vector3(mid, y, z));
        rail.layer = LayerMask.FirstFloorLayer;
        SceneMarkers.Solid(rail, new Vector3(length, h, 0.12f), new Vector3(0, h / 2f, 0));
        SceneMarkers.MarkHurdle(rail);

        var brush = new ShapeBrush(rail.transform, isStatic: true);
        // The pane fills the space from the shoe's top at 0.08 to the handrail's underside at h -
        // 0.06.
        brush.Box("Glass", new Vector3(0, 0.08f + (h - 0.14f) / 2f, 0), new Vector3(length, h - 0.14f, 0.03f), ShowroomPalette.Glass, 0.9f);
        brush.Box("Shoe", new Vector3(0, 0.04f, 0), new Vector3(length, 0.08f, 0.1f), ShowroomPalette.Frame, 0.4f);
        brush.Box("Handrail", new Vector3(0, h - 0.03f, 0), new Vector3(length, 0.06f, 0.09f), ShowroomPalette.Chrome, 0.7f);
        // This counts the gaps, so the loop sets one post more. A length of 10 gives 3 gaps and 4
        // posts, at -5, -1.67, 1.67 and 5. The length must be above zero, since posts is a
        // divisor.
        int posts = (int)MathF.Ceiling(length / 4f);
        for (int i = 0; i <= posts; i++)
        {
            float x = -length / 2f + length * i / posts;
            brush.Box("Post" + i, new Vector3(x, h / 2f, 0), new Vector3(0.05f, h, 0.05f), ShowroomPalette.Chrome, 0.7f);
        }
    }

    /// <summary>
    /// Faint lines every tile over a floor area (local x0..x1, z0..z1) on its top face, on whole
    /// tiles of the building's plan; <paramref name="originZ"/> is the floor's own z in the plan.
    /// </summary>
    private static void Grid(ShapeBrush brush, float x0, float x1, float z0, float z1, float originZ)
    {
        const float line = 0.025f, lift = 0.008f;
        // Adding 1 before the floor starts at the first whole tile strictly past x0: -11 gives
        // -10, and -10 gives -8, so no line lies on the starting edge.
        for (float x = MathF.Floor(x0 / Tile + 1f) * Tile; x < x1 - 0.1f; x += Tile)
            brush.Box("GridX", new Vector3(x, lift / 2f, (z0 + z1) / 2f), new Vector3(line, lift, z1 - z0), ShowroomPalette.FloorGrid, 0.5f);
        // The origin is added to find whole tiles in the plan, then taken off again. With z0 = -5
        // and originZ = 15 the first line is at plan z 12, local -3.
        for (float z = MathF.Floor((z0 + originZ) / Tile + 1f) * Tile - originZ; z < z1 - 0.1f; z += Tile)
            brush.Box("GridZ", new Vector3((x0 + x1) / 2f, lift / 2f, z), new Vector3(x1 - x0, lift, line), ShowroomPalette.FloorGrid, 0.5f);
    }
}
