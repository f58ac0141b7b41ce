namespace Showroom.Game;

/// <summary>
/// Where ramps are suggested to stand (centres on the plan). Ground floor: five columns 7 m apart
/// and three rows between the pillar rows, leaving 3 m along the walls and the space before the
/// door free; the mezzanine holds one row of eight along its north wall, 3 m clear of the
/// balustrade in front of the boards. Gaps between ground-floor ramp edges are at least 2 m, so
/// customers reach every board from the south through the gaps between columns; upstairs the row
/// stands close (every board faces the open aisle along the balustrade).
/// </summary>
public static class RampSlotPlan
{
    public static readonly float[] GroundColumns = { -14f, -7f, 0f, 7f, 14f };
    public static readonly float[] GroundRows = { 7.25f, 15f, 25f };
    /// <summary>Kept free: the entrance space in front of the door.</summary>
    public static readonly (float x, float z)[] GroundSkipped = { (0f, 7.25f) };

    public static readonly float[] UpperColumns = { -17.325f, -12.375f, -7.425f, -2.475f, 2.475f, 7.425f, 12.375f, 17.325f };
    public const float UpperEdgeGap = 0.45f;
    public const float UpperRow = 35.2f;
}
