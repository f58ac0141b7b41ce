/*
 * Turns shapes and colliders into axis-aligned world boxes by transforming the eight corners of
 * the local box and taking the smallest and largest coordinates. The sequence overload merges the
 * boxes of single shapes. For a turned or round shape the box can be larger than what is drawn, so
 * the result is an outer limit.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>World-space boxes around drawn shapes, for checking where builders put things.</summary>
public static class ShapeBounds
{
    public static (Vector3 min, Vector3 max) Of(ShapeRenderer r)
    {
        // Half sizes per axis. Round shapes take their depth from size.X and ignore size.Z; a
        // sphere uses size.X for all three axes, so size.X = 2 gives (1, 1, 1).
        var s = r.shape switch
        {
            Shape.Sphere => new Vector3(r.size.X),
            Shape.Cylinder or Shape.Capsule or Shape.Cone => new Vector3(r.size.X, r.size.Y, r.size.X),
            Shape.Plane => new Vector3(r.size.X, 0, r.size.Z),
            _ => r.size,
        } / 2f;
        var m = r.transform.localToWorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // The three low bits of i choose the sign on X, Y and Z: i = 5 is binary 101 and gives +X,
        // -Y, +Z.
        for (int i = 0; i < 8; i++)
        {
            var corner = r.offset + new Vector3((i & 1) == 0 ? -s.X : s.X, (i & 2) == 0 ? -s.Y : s.Y, (i & 4) == 0 ? -s.Z : s.Z);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// An empty sequence returns the starting values, with min above max, so callers need at least
    /// one shape.
    /// </summary>
    public static (Vector3 min, Vector3 max) Of(IEnumerable<ShapeRenderer> shapes)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in shapes)
        {
            var (a, b) = Of(r);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        return (min, max);
    }

    /// <summary>
    /// Measures the collider from its own centre and size, so it may differ from the box of the
    /// shapes drawn on the same object.
    /// </summary>
    public static (Vector3 min, Vector3 max) Of(BoxCollider box)
    {
        var m = box.transform.localToWorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var h = box.size / 2f;
        for (int i = 0; i < 8; i++)
        {
            var p = Vector3.Transform(box.center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z), m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
