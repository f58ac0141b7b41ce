using System.Numerics;

namespace Showroom.Game;

/// <summary>
/// A straight wall on the plan: along x at a fixed z, or along z at a fixed x. Maps wall
/// coordinates (u along the wall, y up, depth across it) to the building's space.
/// </summary>
public readonly record struct WallLine(bool alongX, float fixedCoord)
{
    public Vector3 Point(float u, float y, float depth = 0f) =>
        alongX ? new Vector3(u, y, fixedCoord + depth) : new Vector3(fixedCoord + depth, y, u);

    public Vector3 Size(float length, float height, float thickness) =>
        alongX ? new Vector3(length, height, thickness) : new Vector3(thickness, height, length);
}
