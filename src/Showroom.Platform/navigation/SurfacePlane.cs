using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A walkable rectangle in world space: points origin + u·U + v·V for u, v in -1..1. A tilted
/// rectangle is a ramp or a flight of stairs; its height over a point of the ground plan is exact.
/// </summary>
internal readonly struct SurfacePlane(Vector3 origin, Vector3 u, Vector3 v)
{
    public readonly Vector3 Origin = origin, U = u, V = v;

    private float Determinant => U.X * V.Z - V.X * U.Z;

    /// <summary>Seen from above it covers some ground (a vertical rectangle does not).</summary>
    public bool IsWalkableShape => MathF.Abs(Determinant) > 1e-6f;

    public Vector2 MinXZ => new(Origin.X - MathF.Abs(U.X) - MathF.Abs(V.X), Origin.Z - MathF.Abs(U.Z) - MathF.Abs(V.Z));
    public Vector2 MaxXZ => new(Origin.X + MathF.Abs(U.X) + MathF.Abs(V.X), Origin.Z + MathF.Abs(U.Z) + MathF.Abs(V.Z));

    /// <summary>Height of the plane over (x, z), and whether the point lies on the rectangle (within <paramref name="margin"/> of its parameter range).</summary>
    public bool HeightAt(float x, float z, out float y, float margin = 1e-4f)
    {
        float det = Determinant;
        float dx = x - Origin.X, dz = z - Origin.Z;
        float u = (dx * V.Z - V.X * dz) / det;
        float v = (U.X * dz - dx * U.Z) / det;
        y = Origin.Y + U.Y * u + V.Y * v;
        return MathF.Abs(u) <= 1f + margin && MathF.Abs(v) <= 1f + margin;
    }

    public bool SameAs(in SurfacePlane other) => Origin == other.Origin && U == other.U && V == other.V;
}
