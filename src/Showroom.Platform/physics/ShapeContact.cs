using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Penetration of a moving shape into another: the direction to push the moving shape out
/// (unit) and how far. Used by character controllers and moving bodies to slide along solids.
/// </summary>
internal static class ShapeContact
{
    public static bool Resolve(in ColliderShape moving, in ColliderShape other, out Vector3 normal, out float depth)
    {
        if (moving.Kind == ColliderShapeKind.Capsule) return Capsule(moving.PointA, moving.PointB, moving.Radius, other, out normal, out depth, out _, out _);
        if (other.Kind == ColliderShapeKind.Capsule)
        {
            bool hit = Capsule(other.PointA, other.PointB, other.Radius, moving, out var n, out depth, out _, out _);
            normal = -n;
            return hit;
        }
        return BoxBox(moving, other, out normal, out depth);
    }

    /// <summary>
    /// Capsule a..b of radius r against a shape; <paramref name="point"/> is the touched point of the
    /// shape and <paramref name="onEdge"/> tells a box's edge or corner from its face.
    /// </summary>
    public static bool Capsule(Vector3 a, Vector3 b, float r, in ColliderShape s, out Vector3 normal, out float depth, out Vector3 point, out bool onEdge)
    {
        normal = Vector3.UnitY; depth = 0f; onEdge = false; point = default;
        if (s.Kind == ColliderShapeKind.Capsule)
        {
            ShapeMath.ClosestSegmentSegment(a, b, s.PointA, s.PointB, out var c1, out var c2);
            var d = c1 - c2;
            float dist = d.Length(), sum = r + s.Radius;
            if (dist >= sum) return false;
            normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
            depth = sum - dist;
            point = c2 + normal * s.Radius;
            return true;
        }
        float d2 = ShapeMath.SegmentBoxClosest(s, a, b, out var p);
        if (d2 >= r * r) return false;
        if (d2 > 1e-12f)
        {
            var l0 = s.ToBoxLocal(p);
            var h = s.HalfExtents;
            onEdge = (MathF.Abs(l0.X) > h.X ? 1 : 0) + (MathF.Abs(l0.Y) > h.Y ? 1 : 0) + (MathF.Abs(l0.Z) > h.Z ? 1 : 0) > 1;
            var q = s.ClosestPoint(p);
            float dist = MathF.Sqrt(d2);
            normal = (p - q) / dist;
            depth = r - dist;
            point = q;
            return true;
        }
        // The core segment is inside the box: leave through the nearest face.
        var l = s.ToBoxLocal(p);
        var pen = s.HalfExtents - Vector3.Abs(l);
        int axis = pen.X <= pen.Y && pen.X <= pen.Z ? 0 : pen.Y <= pen.Z ? 1 : 2;
        float along = axis == 0 ? l.X : axis == 1 ? l.Y : l.Z;
        var ax = axis == 0 ? s.AxisX : axis == 1 ? s.AxisY : s.AxisZ;
        normal = along >= 0 ? ax : -ax;
        point = p;
        depth = (axis == 0 ? pen.X : axis == 1 ? pen.Y : pen.Z) + r;
        return true;
    }

    /// <summary>Boxes: the face axis of least overlap (edge contacts are taken as face contacts).</summary>
    private static bool BoxBox(in ColliderShape m, in ColliderShape o, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY; depth = 0f;
        if (!ShapeOverlap.Test(m, o)) return false;
        var d = m.Center - o.Center;
        float best = float.PositiveInfinity;
        Span<Vector3> axes = [m.AxisX, m.AxisY, m.AxisZ, o.AxisX, o.AxisY, o.AxisZ];
        foreach (var ax in axes)
        {
            float overlap = Reach(m, ax) + Reach(o, ax) - MathF.Abs(Vector3.Dot(d, ax));
            if (overlap < best) { best = overlap; normal = Vector3.Dot(d, ax) >= 0 ? ax : -ax; }
        }
        depth = MathF.Max(0f, best);
        return depth > 0f;
    }

    private static float Reach(in ColliderShape b, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(b.AxisX, axis)) * b.HalfExtents.X + MathF.Abs(Vector3.Dot(b.AxisY, axis)) * b.HalfExtents.Y + MathF.Abs(Vector3.Dot(b.AxisZ, axis)) * b.HalfExtents.Z;
}
