/*
 * Draws wireframes for box, sphere and capsule colliders from a list of colliders paired with
 * their world matrices. Draw picks the colour and builds one matrix per collider, and the shape
 * methods lay out points in the object's own frame and put them through it, so rotation and scale
 * show in the outline. Line converts the finished points to raylib space. A collider of another
 * type gets no outline.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Platform;
using RlColor = Raylib_cs.Color;

namespace Showroom.Desktop;

/// <summary>Outlines of the colliders (the F4 view): trigger volumes green, solid colliders orange.</summary>
internal static class ColliderGizmos
{
    private const int CircleSegments = 24;
    private static readonly RlColor TriggerColor = new(60, 220, 90, 255);
    private static readonly RlColor SolidColor = new(255, 150, 40, 255);

    public static void Draw(IReadOnlyList<ColliderItem> colliders)
    {
        foreach (var item in colliders)
        {
            var color = item.Collider.isTrigger ? TriggerColor : SolidColor;
            // System.Numerics applies the left matrix first, so the centre offset is made in local
            // space and then turned and scaled with the object.
            var m = Matrix4x4.CreateTranslation(item.Collider.center) * item.World;
            switch (item.Collider)
            {
                case BoxCollider box: Box(Matrix4x4.CreateScale(box.size) * m, color); break;
                case SphereCollider sphere: Circles(m, Vector3.Zero, sphere.radius, color); break;
                case CapsuleCollider capsule: Capsule(m, capsule.radius, capsule.height, color); break;
            }
        }
    }

    private static void Box(in Matrix4x4 m, RlColor color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        // Bits 0, 1 and 2 of the index choose the side on x, y and z: corner 5 (binary 101) is
        // (0.5, -0.5, 0.5) before scaling.
        for (int i = 0; i < 8; i++)
            c[i] = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
        // An edge joins two corners that differ in one bit. Going only from a clear bit to a set
        // one draws each of the 12 edges once.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Line(c[i], c[i | bit], color);
    }

    private static void Capsule(in Matrix4x4 m, float radius, float height, RlColor color)
    {
        // Distance from the middle to each cap's centre: height 2 and radius 0.5 give 0.5. A
        // height below twice the radius gives 0, and the capsule becomes a sphere.
        float half = MathF.Max(0f, height * 0.5f - radius);
        Circles(m, new Vector3(0, half, 0), radius, color);
        Circles(m, new Vector3(0, -half, 0), radius, color);
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            Line(Vector3.Transform(side * radius + new Vector3(0, half, 0), m), Vector3.Transform(side * radius - new Vector3(0, half, 0), m), color);
    }

    /// <summary>Three great circles of a sphere in the object's frame.</summary>
    private static void Circles(in Matrix4x4 m, Vector3 centre, float radius, RlColor color)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            var previous = Vector3.Zero;
            // The first pass only sets the starting point, so 25 points make 24 chords and the
            // last one closes the circle.
            for (int i = 0; i <= CircleSegments; i++)
            {
                float a = 2f * MathF.PI * i / CircleSegments;
                float s = MathF.Sin(a) * radius, k = MathF.Cos(a) * radius;
                var local = axis switch { 0 => new Vector3(0, s, k), 1 => new Vector3(s, 0, k), _ => new Vector3(s, k, 0) };
                var p = Vector3.Transform(centre + local, m);
                if (i > 0) Line(previous, p, color);
                previous = p;
            }
        }
    }

    private static void Line(Vector3 a, Vector3 b, RlColor color) => Raylib.DrawLine3D(RaySpace.Point(a), RaySpace.Point(b), color);
}
