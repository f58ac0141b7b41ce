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
        var s = Matrix4x4.CreateScale(-1, 1, 1);
        return s * world * s;
    }

    public static Raylib_cs.Color Color(Showroom.Platform.Color c) => new(c.r, c.g, c.b, c.a);
}
