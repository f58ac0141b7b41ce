namespace Showroom.Game;

/// <summary>
/// The measures of the showroom building in metres (x east, y up, z north; the door at x = 0 on
/// the south wall, z = 0). Both showrooms are built from these.
/// </summary>
public static class FloorPlan
{
    public const float HalfWidth = 20f;
    public const float Depth = 38f;
    public const float OpenDepth = 28f;
    public const float WallThickness = 0.3f;
    public const float CeilingHeight = 8f;
    public const float MezzanineHeight = 4f;
    public const float MezzanineSlab = 0.35f;
    public const float BalustradeHeight = 1.1f;

    public const float DoorWidth = 4f;
    public const float DoorHeight = 3.2f;
    public const float WindowWidth = 3.6f;

    public const float PillarSpacing = 10f;
    public const float PillarSize = 0.6f;

    // Stairs against the east wall, rising north to the mezzanine edge.
    public const float StairWest = 16.8f;
    public const float StairEast = 19.8f;
    public const int StepCount = 16;
    public const float StepRise = MezzanineHeight / StepCount;
    public const float StepGoing = 0.4f;
    public const float StairFoot = OpenDepth - StepCount * StepGoing;

    public const float ForecourtDepth = 10f;
    public const float ForecourtHalfWidth = 28f;
    public const float StreetWidth = 9f;
    public const float KerbZ = -ForecourtDepth;

    /// <summary>Clear width kept along the walls and from the door to the stairs.</summary>
    public const float Aisle = 3f;
    public const float InnerFace = HalfWidth - WallThickness / 2f;
}
