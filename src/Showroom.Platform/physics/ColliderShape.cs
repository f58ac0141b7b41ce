/*
 * Builds world-space collider volumes and answers point queries on them. The factories fill the
 * fields of one kind, along with the bounds, and the queries branch on Kind to read those same
 * fields. Box queries work in the box's own frame, where the box is axis-aligned, while capsule
 * queries measure from the nearest point of the core segment.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A collider's shape in world space: an oriented box (centre, unit axes, half extents) or a
/// capsule (segment <see cref="PointA"/>..<see cref="PointB"/> swept by <see cref="Radius"/>),
/// with its world bounds.
/// </summary>
public struct ColliderShape
{
    public ColliderShapeKind Kind;
    public Vector3 Center;
    /// <summary>
    /// A capsule sets only AxisY, along its segment; its other two axes stay zero, so the box-frame
    /// conversions don't suit it.
    /// </summary>
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public Vector3 PointA, PointB;
    public float Radius;
    public Vector3 Min, Max;

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new ColliderShape
        {
            Kind = ColliderShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
        };
        var h = s.HalfExtents;
        // Sums each axis's share of the world extent: half extents (2, 1, 1) turned 45 degrees
        // about Z reach 0.707 * 2 + 0.707 * 1, about 2.12, along X.
        var reach = Vector3.Abs(s.AxisX) * h.X + Vector3.Abs(s.AxisY) * h.Y + Vector3.Abs(s.AxisZ) * h.Z;
        s.Min = center - reach;
        s.Max = center + reach;
        return s;
    }

    public static ColliderShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        // A negative radius would turn Min and Max inside out and still pass as positive once
        // squared in Contains.
        radius = MathF.Max(0f, radius);
        var r = new Vector3(radius);
        // Coincident ends give no direction, and normalizing zero yields NaN, so a sphere takes
        // world up as AxisY.
        return new ColliderShape
        {
            Kind = ColliderShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            PointA = a,
            PointB = b,
            Radius = radius,
            AxisY = a == b ? Vector3.UnitY : Vector3.Normalize(b - a),
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    public static ColliderShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public readonly Bounds Bounds => Bounds.FromMinMax(Min, Max);

    /// <summary>A point in the box's frame (coordinates along its axes, from its centre).</summary>
    internal readonly Vector3 ToBoxLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>
    /// Undoes ToBoxLocal only while the axes are unit length and perpendicular.
    /// </summary>
    internal readonly Vector3 FromBoxLocal(Vector3 l) => Center + AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;

    public readonly bool Contains(Vector3 p)
    {
        if (Kind == ColliderShapeKind.Capsule)
            return Vector3.DistanceSquared(p, ShapeMath.ClosestOnSegment(p, PointA, PointB)) <= Radius * Radius;
        var l = Vector3.Abs(ToBoxLocal(p));
        return l.X <= HalfExtents.X && l.Y <= HalfExtents.Y && l.Z <= HalfExtents.Z;
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        if (Kind == ColliderShapeKind.Capsule)
        {
            var c = ShapeMath.ClosestOnSegment(p, PointA, PointB);
            var d = p - c;
            float len = d.Length();
            // The division is reached only when len exceeds Radius, which is at least 0, so len is
            // not zero there.
            return len <= Radius ? p : c + d / len * Radius;
        }
        // With half extents of 1, local (3, 0.5, 0) clamps to (1, 0.5, 0).
        return FromBoxLocal(Vector3.Clamp(ToBoxLocal(p), -HalfExtents, HalfExtents));
    }
}
