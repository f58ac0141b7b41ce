/*
 * Picks an overlap test by shape kind: two capsules compare the gap between their core segments
 * with the summed radii, a capsule and a box compare the segment's distance to the box with the
 * radius, and two boxes look for a separating axis. The distance tests work on squared values, so
 * they need no square root. Nothing is kept between calls.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>Whether two world shapes overlap (touching counts).</summary>
internal static class ShapeOverlap
{
    public static bool Test(in ColliderShape x, in ColliderShape y)
    {
        if (x.Kind == ColliderShapeKind.Capsule && y.Kind == ColliderShapeKind.Capsule)
        {
            ShapeMath.ClosestSegmentSegment(x.PointA, x.PointB, y.PointA, y.PointB, out var c1, out var c2);
            float r = x.Radius + y.Radius;
            return Vector3.DistanceSquared(c1, c2) <= r * r;
        }
        // CapsuleBox wants the capsule first, so the arguments swap when it is y; overlap is
        // symmetric.
        if (x.Kind == ColliderShapeKind.Capsule) return CapsuleBox(x, y);
        if (y.Kind == ColliderShapeKind.Capsule) return CapsuleBox(y, x);
        return BoxBox(x, y);
    }

    private static bool CapsuleBox(in ColliderShape c, in ColliderShape box) =>
        ShapeMath.SegmentBoxClosest(box, c.PointA, c.PointB, out _) <= c.Radius * c.Radius;

    /// <summary>Separating-axis test over the 15 candidate axes of two oriented boxes.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        Span<Vector3> aa = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> ba = [b.AxisX, b.AxisY, b.AxisZ];
        Span<float> ae = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> be = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];
        // Entry i * 3 + j is the dot product of a's axis i and b's axis j.
        Span<float> r = stackalloc float[9], absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(aa[i], ba[j]);
                // Near-parallel edges have a cross product close to zero, where rounding could
                // fake a gap; the small addition widens the radii to prevent that.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        var d = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(d, aa[0]), Vector3.Dot(d, aa[1]), Vector3.Dot(d, aa[2])];

        for (int i = 0; i < 3; i++)
        {
            float rb = be[0] * absR[i * 3] + be[1] * absR[i * 3 + 1] + be[2] * absR[i * 3 + 2];
            // Two aligned cubes with half extents 1 and centres 2.5 apart along X stop here: 2.5
            // exceeds 1 plus about 1.
            if (MathF.Abs(t[i]) > ae[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ae[0] * absR[j] + ae[1] * absR[3 + j] + ae[2] * absR[6 + j];
            // The centre offset is projected on b's axis j through a's frame, reading column j of
            // r.
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + be[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The axis is the cross product of a's axis i and b's axis j, so neither box's
                // extent along its own crossed axis contributes.
                float ra = ae[i1] * absR[i2 * 3 + j] + ae[i2] * absR[i1 * 3 + j];
                float rb = be[j1] * absR[i * 3 + j2] + be[j2] * absR[i * 3 + j1];
                float dist = MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                if (dist > ra + rb) return false;
            }
        }
        return true;
    }
}
