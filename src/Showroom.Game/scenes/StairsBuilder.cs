using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The stairs against the east wall rising north to the mezzanine: solid steps to look at, one
/// sloped collider to walk on (about 30 degrees, within a controller's slope limit), a glass side
/// rail, the barrier across the foot and the spot for the area-unlock trigger in front of it.
/// </summary>
public static class StairsBuilder
{
    public static GameObject BuildStairs(Transform root)
    {
        float west = FloorPlan.StairWest, east = FloorPlan.StairEast, width = east - west, x = (west + east) / 2f;
        var stairs = SceneMarkers.Node("Stairs", root, Vector3.Zero);
        SceneMarkers.MarkHurdle(stairs);
        var brush = new ShapeBrush(stairs.transform, isStatic: true);
        for (int i = 0; i < FloorPlan.StepCount; i++)
        {
            float z = FloorPlan.StairFoot + i * FloorPlan.StepGoing, top = (i + 1) * FloorPlan.StepRise;
            brush.Box("Step" + i, new Vector3(x, top / 2f, z + FloorPlan.StepGoing / 2f), new Vector3(width, top, FloorPlan.StepGoing), ShowroomPalette.WallShade, 0.4f);
            brush.Box("Nosing" + i, new Vector3(x, top - 0.012f, z + 0.03f), new Vector3(width, 0.03f, 0.07f), ShowroomPalette.Frame, 0.3f);
        }

        // Walking surface: from a little before the first step up to the mezzanine edge.
        float rise = FloorPlan.MezzanineHeight, start = FloorPlan.StairFoot - 0.4f, run = FloorPlan.OpenDepth - start;
        float slope = MathF.Atan2(rise, run), length = MathF.Sqrt(rise * rise + run * run);
        var up = new Vector3(0, MathF.Cos(slope), -MathF.Sin(slope));
        var ramp = SceneMarkers.Node("StairRamp", stairs.transform, new Vector3(x, rise / 2f, start + run / 2f) - up * 0.1f, Rotation.Euler(-slope * MathUtil.Rad2Deg, 0, 0));
        SceneMarkers.Solid(ramp, new Vector3(width, 0.2f, length + 0.4f));
        SceneMarkers.MarkWalkable(ramp);
        ramp.tag = Tags.hurdle;

        BuildBody(stairs.transform, x, width, start, run, rise);
        BuildSideRail(stairs.transform, west);
        return stairs;
    }

    /// <summary>
    /// The solid block the steps are drawn on, one box per step from the floor to just under the
    /// walking surface, so nobody walks in under the stairs from the side. Its tops stay far enough
    /// below the surface that agents on the stairs do not take them for obstacles.
    /// </summary>
    private static void BuildBody(Transform stairs, float x, float width, float start, float run, float rise)
    {
        var body = SceneMarkers.Node("StairBody", stairs, Vector3.Zero);
        SceneMarkers.MarkHurdle(body);
        for (int i = 0; i < FloorPlan.StepCount; i++)
        {
            float z = FloorPlan.StairFoot + i * FloorPlan.StepGoing;
            float under = (z - start) / run * rise - StairBodyClearance;
            if (under <= 0.05f) continue;
            var step = SceneMarkers.Node("Solid" + i, body.transform, new Vector3(x, 0, z + FloorPlan.StepGoing / 2f));
            SceneMarkers.Solid(step, new Vector3(width, under, FloorPlan.StepGoing), new Vector3(0, under / 2f, 0));
            SceneMarkers.MarkHurdle(step);
        }
    }

    /// <summary>How far the solid block stays under the walking surface: more than an agent's radius.</summary>
    private const float StairBodyClearance = 0.4f;

    private static void BuildSideRail(Transform stairs, float x)
    {
        // Along the line of the step nosings, from the first tread to the last.
        float z0 = FloorPlan.StairFoot, y0 = FloorPlan.StepRise, z1 = FloorPlan.OpenDepth - FloorPlan.StepGoing, y1 = FloorPlan.MezzanineHeight;
        float angle = MathF.Atan2(y1 - y0, z1 - z0) * MathUtil.Rad2Deg, length = Vector2.Distance(new(z0, y0), new(z1, y1)) + 0.6f;
        float h = FloorPlan.BalustradeHeight;
        var rail = SceneMarkers.Node("StairRail", stairs, new Vector3(x, (y0 + y1) / 2f, (z0 + z1) / 2f), Rotation.Euler(-angle, 0, 0));
        SceneMarkers.Solid(rail, new Vector3(0.12f, h + 0.2f, length), new Vector3(0, h / 2f, 0));
        SceneMarkers.MarkHurdle(rail);
        var brush = new ShapeBrush(rail.transform, isStatic: true);
        brush.Box("Glass", new Vector3(0, h / 2f, 0), new Vector3(0.03f, h - 0.1f, length), ShowroomPalette.Glass, 0.9f);
        brush.Box("Handrail", new Vector3(0, h, 0), new Vector3(0.09f, 0.06f, length + 0.1f), ShowroomPalette.Chrome, 0.7f);
    }

    /// <summary>The barrier across the foot of the stairs; not static, since opening the upper floor switches it off.</summary>
    public static GameObject BuildBarrier(Transform root)
    {
        float west = FloorPlan.StairWest, east = FloorPlan.StairEast, width = east - west;
        var barrier = SceneMarkers.Node("barrier", root, new Vector3((west + east) / 2f, 0, FloorPlan.StairFoot - 0.6f));
        // Deep enough to close the gap between the barrier and the start of the side rail.
        SceneMarkers.Solid(barrier, new Vector3(width, 2.4f, 1f), new Vector3(0, 1.2f, 0.35f));
        SceneMarkers.MarkHurdle(barrier);

        var brush = new ShapeBrush(barrier.transform, isStatic: false);
        float post = width / 2f - 0.15f;
        foreach (var (name, side) in new[] { ("West", -1f), ("East", 1f) })
        {
            brush.Cylinder("Base" + name, new Vector3(side * post, 0.02f, 0), 0.36f, 0.04f, ShowroomPalette.Frame, 0.4f);
            brush.Cylinder("Post" + name, new Vector3(side * post, 0.5f, 0), 0.08f, 1f, ShowroomPalette.Chrome, 0.8f);
        }
        brush.Box("Ribbon", new Vector3(0, 0.93f, 0), new Vector3(2f * post, 0.09f, 0.02f), ShowroomPalette.Ribbon, 0.3f);
        brush.Box("RibbonLow", new Vector3(0, 0.55f, 0), new Vector3(2f * post, 0.09f, 0.02f), ShowroomPalette.Ribbon, 0.3f);
        // Wide enough for the longest language's name of the floor.
        brush.Box("Sign", new Vector3(0, 0.74f, -0.02f), new Vector3(1.4f, 0.34f, 0.03f), ShowroomPalette.Brand, 0.3f);
        var label = SceneMarkers.Node("SignText", barrier.transform, new Vector3(0, 0.74f, -0.04f)).AddComponent<TextMesh>();
        SignText.Add(label, () => HudTexts.BarrierSign);
        label.color = Color.White;
        label.lineHeight = 0.16f;
        label.bold = true;
        brush.Box("UnlockMarker", new Vector3(0, 0.006f, -1.3f), new Vector3(width - 0.2f, 0.012f, 2f), ShowroomPalette.Marker);
        return barrier;
    }

    /// <summary>The trigger volume in front of the barrier where walking up offers the unlock.</summary>
    public static GameObject BuildUnlockSpot(Transform root)
    {
        float west = FloorPlan.StairWest, east = FloorPlan.StairEast;
        var spot = SceneMarkers.Node("unlock_trigger", root, new Vector3((west + east) / 2f, 0, FloorPlan.StairFoot - 1.9f));
        SceneMarkers.Trigger(spot, new Vector3(east - west, 2.2f, 2.2f), new Vector3(0, 1.1f, 0));
        return spot;
    }
}
