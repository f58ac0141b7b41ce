using System.Numerics;

namespace Showroom.Desktop;

/// <summary>
/// The game's world is left-handed (+X right, +Y up, +Z forward); raylib's is right-handed.
/// Every point and direction handed to raylib goes through here: x is mirrored.
/// </summary>
internal static class RaySpace
{
    public static Vector3 Point(Vector3 world) => new(-world.X, world.Y, world.Z);

    /// <summary>A world matrix (row-vector convention) mirrored into raylib space: M' = S·M·S with S = diag(-1, 1, 1).</summary>
    public static Matrix4x4 Matrix(Matrix4x4 world)
    {
        // S·M·S flips the sign of every element in x's row or column, but not both.
        world.M12 = -world.M12; world.M13 = -world.M13; world.M14 = -world.M14;
        world.M21 = -world.M21; world.M31 = -world.M31; world.M41 = -world.M41;
        return world;
    }

    public static Raylib_cs.Color Color(Showroom.Platform.Color c) => new(c.r, c.g, c.b, c.a);
}
