using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Whether the carried ramp can be set down where it is: enough cash, a showroom floor under its
/// centre and under its whole rim (so it never hangs over an edge, the forecourt or the street),
/// and no placed ramp or hurdle (walls, pillars, furniture, stairs) inside its volume.
/// </summary>
public static class PlacementCheck
{
    public const float RayLength = 50f;
    private static readonly Vector3[] RimDirections = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };

    public static PlacementProblem Judge(ShowroomManager m)
    {
        if (!m.Instanciated_Prop.IsAlive()) return PlacementProblem.NoFloor;
        var ramp = m.Instanciated_Prop.GetComponent<RampInfo>();
        if (!ramp.IsAlive()) return PlacementProblem.NoFloor;
        if (!ShowroomManager.Affords(m.RampCost())) return PlacementProblem.NotEnoughCash;
        bool blocked = false;
        foreach (var blocker in ramp.Blockers)
        {
            if (blocker.CompareTag(Tags.ramp)) return PlacementProblem.RampTooClose;
            blocked = true;
        }
        var centre = m.Instanciated_Prop.transform;
        bool anyFloor = Physics.Raycast(centre.position, -centre.up, out var below, RayLength);
        var floor = anyFloor && IsShowroomFloor(below.collider) ? below.collider : null;
        // Outside, the walls are in the way too; being outside is what the player needs to hear.
        if (blocked) return floor.IsAlive() ? PlacementProblem.Blocked : PlacementProblem.OffFloor;
        if (!anyFloor) return PlacementProblem.NoFloor;
        if (!floor.IsAlive()) return PlacementProblem.OffFloor;
        float r = RampLook.Diameter / 2f;
        foreach (var rim in RimDirections)
            if (FloorUnder(m.Instanciated_Prop.transform, rim * r) != floor) return PlacementProblem.OffFloor;
        return PlacementProblem.None;
    }

    /// <summary>The showroom floor straight below a point of the ramp (in its own frame), or null.</summary>
    private static Collider? FloorUnder(Transform ramp, Vector3 local)
    {
        var origin = ramp.TransformPoint(local);
        if (!Physics.Raycast(origin, -ramp.up, out var hit, RayLength)) return null;
        return IsShowroomFloor(hit.collider) ? hit.collider : null;
    }

    public static bool IsShowroomFloor(Collider? c) =>
        c.IsAlive() && c.gameObject.layer is LayerMask.GroundFloorLayer or LayerMask.FirstFloorLayer;

    public static string Hint(PlacementProblem problem, int rampCost) => problem switch
    {
        PlacementProblem.None => HudTexts.PlaceHereFor(rampCost),
        PlacementProblem.NotEnoughCash => HudTexts.RampNeedsCash,
        PlacementProblem.NoFloor => HudTexts.NoFloor,
        PlacementProblem.OffFloor => HudTexts.OffFloor,
        PlacementProblem.RampTooClose => HudTexts.RampTooClose,
        _ => HudTexts.Blocked,
    };
}
