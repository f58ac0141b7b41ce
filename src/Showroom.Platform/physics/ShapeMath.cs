using System.Numerics;

namespace Showroom.Platform;

/// <summary>Closest points and distances between points, segments and boxes.</summary>
internal static class ShapeMath
{
    public static float SegmentParam(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        return len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b) => a + (b - a) * SegmentParam(p, a, b);

    /// <summary>The closest pair of points between segments a1..b1 and a2..b2.</summary>
    public static void ClosestSegmentSegment(Vector3 a1, Vector3 b1, Vector3 a2, Vector3 b2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = b1 - a1; var d2 = b2 - a2; var r = a1 - a2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) { c1 = a1; c2 = a2; return; }
        if (a < 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = a1 + d1 * s;
        c2 = a2 + d2 * t;
    }

    public static float PointBoxDistanceSquared(in ColliderShape box, Vector3 p)
    {
        var l = box.ToBoxLocal(p);
        var h = box.HalfExtents;
        var o = Vector3.Max(Vector3.Abs(l) - h, Vector3.Zero);
        return o.LengthSquared();
    }

    /// <summary>
    /// The point of segment a..b nearest to the box and its squared distance to it (0 when the
    /// segment passes through the box; the point is then the middle of the part inside).
    /// </summary>
    public static float SegmentBoxClosest(in ColliderShape box, Vector3 a, Vector3 b, out Vector3 onSegment)
    {
        var la = box.ToBoxLocal(a);
        var d = box.ToBoxLocal(b) - la;
        var h = box.HalfExtents;
        float t0 = 0f, t1 = 1f;
        if (Slab(la.X, d.X, h.X, ref t0, ref t1) && Slab(la.Y, d.Y, h.Y, ref t0, ref t1) && Slab(la.Z, d.Z, h.Z, ref t0, ref t1))
        {
            onSegment = Vector3.Lerp(a, b, (t0 + t1) * 0.5f);
            return 0f;
        }
        // Distance to a convex set is convex along the segment: a golden-section search finds its minimum.
        const float g = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        float f1 = LocalDistanceSquared(la + d * x1, h), f2 = LocalDistanceSquared(la + d * x2, h);
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - g * (hi - lo); f1 = LocalDistanceSquared(la + d * x1, h); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + g * (hi - lo); f2 = LocalDistanceSquared(la + d * x2, h); }
        }
        float best = (lo + hi) * 0.5f, fBest = LocalDistanceSquared(la + d * best, h);
        float fa = LocalDistanceSquared(la, h), fb = LocalDistanceSquared(la + d, h);
        if (fa < fBest) { best = 0f; fBest = fa; }
        if (fb < fBest) { best = 1f; fBest = fb; }
        onSegment = Vector3.Lerp(a, b, best);
        return fBest;
    }

    private static float LocalDistanceSquared(Vector3 l, Vector3 h) => Vector3.Max(Vector3.Abs(l) - h, Vector3.Zero).LengthSquared();

    /// <summary>Clips the parameter range of a line o + t d to the slab |x| &lt;= h.</summary>
    internal static bool Slab(float o, float d, float h, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= -h && o <= h;
        float inv = 1f / d, ta = (-h - o) * inv, tb = (h - o) * inv;
        if (ta > tb) (ta, tb) = (tb, ta);
        if (ta > t0) t0 = ta;
        if (tb < t1) t1 = tb;
        return t0 <= t1;
    }

    /// <summary>Distance from segment a..b to the shape's surface, 0 when they touch or overlap.</summary>
    public static float SegmentDistance(in ColliderShape s, Vector3 a, Vector3 b)
    {
        if (s.Kind == ColliderShapeKind.Box) return MathF.Sqrt(SegmentBoxClosest(s, a, b, out _));
        ClosestSegmentSegment(a, b, s.PointA, s.PointB, out var c1, out var c2);
        return MathF.Max(0f, Vector3.Distance(c1, c2) - s.Radius);
    }
}
