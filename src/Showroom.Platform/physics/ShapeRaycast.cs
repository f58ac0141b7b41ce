/*
 * Finds where a ray enters a box or capsule, with the distance and surface normal. Cast rejects
 * origins inside the shape, then hands over to Box, which clips the ray against three slabs, or to
 * Capsule, which keeps the nearest hit among a cylinder wall and its end spheres. HitsBounds is a
 * separate yes-or-no test against axis-aligned bounds. The direction must have unit length,
 * because ray parameters are returned as distances.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>First entry of a ray into a world shape; a ray starting inside reports no hit.</summary>
internal static class ShapeRaycast
{
    /// <param name="direction">Unit length.</param>
    public static bool Cast(in ColliderShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f; normal = default;
        if (s.Contains(origin)) return false;
        return s.Kind == ColliderShapeKind.Box
            ? Box(s, origin, direction, maxDistance, out distance, out normal)
            : Capsule(s, origin, direction, maxDistance, out distance, out normal);
    }

    /// <summary>Whether the ray can reach the bounds within <paramref name="maxDistance"/>.</summary>
    public static bool HitsBounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // The slabs share this interval and each narrows it; an empty one ends the test.
        float t0 = 0f, t1 = maxDistance;
        var c = (min + max) * 0.5f; var h = (max - min) * 0.5f;
        var o = origin - c;
        return ShapeMath.Slab(o.X, direction.X, h.X, ref t0, ref t1)
            && ShapeMath.Slab(o.Y, direction.Y, h.Y, ref t0, ref t1)
            && ShapeMath.Slab(o.Z, direction.Z, h.Z, ref t0, ref t1);
    }

    private static bool Box(in ColliderShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = s.ToBoxLocal(origin);
        // Projecting on the box axes keeps the length, so slab parameters remain world distances.
        var d = new Vector3(Vector3.Dot(direction, s.AxisX), Vector3.Dot(direction, s.AxisY), Vector3.Dot(direction, s.AxisZ));
        var h = s.HalfExtents;
        float tEnter = 0f, tExit = maxDistance;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z, di = i == 0 ? d.X : i == 1 ? d.Y : d.Z, hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            float before = tEnter;
            if (!ShapeMath.Slab(oi, di, hi, ref tEnter, ref tExit)) { distance = 0; normal = default; return false; }
            // The slab that last raises the entry is the face the ray crosses; on a tie the
            // earlier axis stays.
            if (tEnter > before) axis = i;
        }
        distance = tEnter;
        var ax = axis == 0 ? s.AxisX : axis == 1 ? s.AxisY : s.AxisZ;
        float dd = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
        // The normal faces against the ray: moving along +X enters through the -X face. With no
        // entry above 0 there is no face to name, so the reversed direction is used.
        normal = axis < 0 ? -direction : (dd > 0 ? -ax : ax);
        return true;
    }

    private static bool Capsule(in ColliderShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // Each part may only lower this, so the nearest entry wins.
        float best = float.PositiveInfinity;
        Vector3 bestNormal = default;
        float r = s.Radius;
        var ba = s.PointB - s.PointA;
        float baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            // Lateral surface of the finite cylinder; the flat ends lie inside the end spheres.
            var oa = origin - s.PointA;
            float bard = Vector3.Dot(ba, direction), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(direction, oa), oaoa = oa.LengthSquared();
            // Coefficients of a*t*t + 2*b*t + c = 0, scaled by baba to avoid dividing. With ba (0,
            // 2, 0), r 0.5, oa (-3, 1, 0) and direction +X, they are 4, -12 and 35, so h is 4 and
            // t is 2.5.
            float a = baba - bard * bard, b = baba * rdoa - baoa * bard, c = baba * oaoa - baoa * baoa - r * r * baba;
            float h = b * b - a * c;
            // When a is near zero the ray runs along the axis, and only the end spheres can be
            // entered.
            if (a > 1e-9f && h >= 0f)
            {
                float t = (-b - MathF.Sqrt(h)) / a, y = baoa + t * bard;
                // y is the position along the axis times baba, so 0 to baba spans the finite wall.
                if (t >= 0f && y >= 0f && y <= baba)
                {
                    best = t;
                    var p = origin + direction * t;
                    bestNormal = Vector3.Normalize(p - (s.PointA + ba * (y / baba)));
                }
            }
        }
        Sphere(s.PointA, r, origin, direction, ref best, ref bestNormal);
        // Coinciding end points make a single sphere, already tested above.
        if (baba > 1e-12f) Sphere(s.PointB, r, origin, direction, ref best, ref bestNormal);
        distance = best; normal = bestNormal;
        return best <= maxDistance;
    }

    private static void Sphere(Vector3 c, float r, Vector3 origin, Vector3 direction, ref float best, ref Vector3 normal)
    {
        var oc = origin - c;
        float b = Vector3.Dot(oc, direction), cc = oc.LengthSquared() - r * r, h = b * b - cc;
        if (h < 0f) return;
        float t = -b - MathF.Sqrt(h);
        // Only the nearer root matters, since Cast has rejected origins inside; a negative one
        // lies behind the ray.
        if (t < 0f || t >= best) return;
        best = t;
        // A zero radius would divide by zero, so the normal falls back to the reversed direction.
        normal = r > 0f ? (origin + direction * t - c) / r : -direction;
    }
}
