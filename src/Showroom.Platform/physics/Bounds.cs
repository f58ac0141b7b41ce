/*
 * Stores a box as centre and full size, deriving its corners on each access for the overlap tests.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 extents => size * 0.5f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public bool Contains(Vector3 p) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    /// <summary>
    /// Comparisons are inclusive, so boxes that only share a face still intersect.
    /// </summary>
    public bool Intersects(Bounds other) =>
        min.X <= other.max.X && max.X >= other.min.X && min.Y <= other.max.Y && max.Y >= other.min.Y && min.Z <= other.max.Z && max.Z >= other.min.Z;

    /// <summary>
    /// The amount goes on every side: a width of 2 expanded by 0.5 becomes 3.
    /// </summary>
    public Bounds Expanded(float amount) => new(center, size + new Vector3(amount * 2f));
}
