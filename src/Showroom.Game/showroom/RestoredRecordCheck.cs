using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Whether a ramp record read from the save file may be rebuilt: its position is a real number,
/// a showroom floor lies just under it, and no ramp rebuilt before it stands on the same spot (a
/// place the player could never have set it down).
/// </summary>
public static class RestoredRecordCheck
{
    /// <summary>How far above and below the recorded point the floor may be.</summary>
    public const float FloorReach = 0.5f;

    /// <returns>Null when the record may be rebuilt, else why not.</returns>
    public static string? Refusal(PropsData record, IReadOnlyList<Vector3> rebuilt)
    {
        var at = new Vector3(record.PosX, record.PosY, record.PosZ);
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z)) return "its position is not a number";
        var above = at + Vector3.UnitY * FloorReach;
        if (!Physics.Raycast(above, -Vector3.UnitY, out var hit, 2f * FloorReach) || !PlacementCheck.IsShowroomFloor(hit.collider))
            return "no showroom floor lies under it";
        float spacing = RampLook.Diameter * RampLook.Diameter;
        foreach (var other in rebuilt)
            if (Vector2.DistanceSquared(new Vector2(at.X, at.Z), new Vector2(other.X, other.Z)) < spacing && MathF.Abs(at.Y - other.Y) < 1f)
                return "another ramp stands there";
        return null;
    }
}
