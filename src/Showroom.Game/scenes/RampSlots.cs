/*
 * Turns the plan's rows and columns into slots on the floor, each tagged with its floor's layer;
 * both methods are lazy and read the plan again on each enumeration.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The suggested ramp places of both floors, from the slot plan.</summary>
public static class RampSlots
{
    public static IEnumerable<RampSlot> GroundFloor()
    {
        // Skipped places match by exact float equality, so they must repeat the row and column
        // values.
        foreach (float z in RampSlotPlan.GroundRows)
            foreach (float x in RampSlotPlan.GroundColumns)
                if (!RampSlotPlan.GroundSkipped.Contains((x, z)))
                    yield return new RampSlot(new Vector3(x, 0, z), 0f, LayerMask.GroundFloorLayer);
    }

    public static IEnumerable<RampSlot> FirstFloor()
    {
        foreach (float x in RampSlotPlan.UpperColumns)
            yield return new RampSlot(new Vector3(x, FloorPlan.MezzanineHeight, RampSlotPlan.UpperRow), 0f, LayerMask.FirstFloorLayer);
    }
}
