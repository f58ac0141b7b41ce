using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The triangles of each shape kind, made once: a unit box, cylinder, cone, sphere and plane that
/// the shape's size scales, and capsules made per proportion so their end caps stay round.
/// </summary>
internal static class ShapeGeometry
{
    private const int Slices = 18;
    private const int SphereRings = 12;
    private const int CapRings = 4;

    private static readonly UnitMesh box = MakeBox();
    private static readonly UnitMesh cylinder = MakeCylinder();
    private static readonly UnitMesh cone = MakeCone();
    private static readonly UnitMesh sphere = MakeSphere();
    private static readonly UnitMesh plane = MakePlane();
    private static readonly Dictionary<(float, float), UnitMesh> capsules = new();

    /// <summary>The mesh for a shape of this size, and the scale that brings the mesh to that size.</summary>
    public static UnitMesh For(Shape shape, Vector3 size, out Vector3 scale)
    {
        switch (shape)
        {
            case Shape.Box: scale = size; return box;
            case Shape.Cylinder: scale = new Vector3(size.X, size.Y, size.X); return cylinder;
            case Shape.Cone: scale = new Vector3(size.X, size.Y, size.X); return cone;
            case Shape.Sphere: scale = new Vector3(size.X); return sphere;
            case Shape.Plane: scale = new Vector3(size.X, 1f, size.Z); return plane;
            default:
                scale = Vector3.One;
                lock (capsules)
                {
                    var key = (size.X, size.Y);
                    if (!capsules.TryGetValue(key, out var mesh)) capsules[key] = mesh = MakeCapsule(size.X, size.Y);
                    return mesh;
                }
        }
    }

    private static UnitMesh MakeBox()
    {
        var m = new UnitMesh();
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (n, u, v) in faces)
        {
            var c = n * 0.5f; var hu = u * 0.5f; var hv = v * 0.5f;
            m.Quad(c - hu - hv, c + hu - hv, c + hu + hv, c - hu + hv, n, n, n, n);
        }
        return m;
    }

    private static UnitMesh MakePlane()
    {
        var m = new UnitMesh();
        var n = Vector3.UnitY;
        m.Quad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), n, n, n, n);
        return m;
    }

    private static UnitMesh MakeCylinder()
    {
        var m = new UnitMesh();
        Lathe(m, [new(0.5f, -0.5f, 1, 0), new(0.5f, 0.5f, 1, 0)]);
        Disc(m, 0.5f, 0.5f, up: true);
        Disc(m, -0.5f, 0.5f, up: false);
        return m;
    }

    private static UnitMesh MakeCone()
    {
        var m = new UnitMesh();
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        Lathe(m, [new(0.5f, -0.5f, slope.X, slope.Y), new(0f, 0.5f, slope.X, slope.Y)]);
        Disc(m, -0.5f, 0.5f, up: false);
        return m;
    }

    private static UnitMesh MakeSphere()
    {
        var m = new UnitMesh();
        var profile = new List<Vector4>();
        for (int i = 0; i <= SphereRings; i++)
        {
            float theta = MathF.PI * i / SphereRings;
            float s = MathF.Sin(theta), c = MathF.Cos(theta);
            profile.Add(new Vector4(0.5f * s, 0.5f * c, s, c));
        }
        Lathe(m, profile);
        return m;
    }

    /// <summary>Diameter and total height in local units; the caps are half-spheres of the diameter.</summary>
    private static UnitMesh MakeCapsule(float diameter, float height)
    {
        var m = new UnitMesh();
        float r = diameter * 0.5f;
        float half = MathF.Max(0f, height * 0.5f - r);
        var profile = new List<Vector4>();
        for (int i = 0; i <= CapRings; i++) AddRing(MathF.PI * 0.5f * i / CapRings, half);
        for (int i = CapRings; i <= 2 * CapRings; i++) AddRing(MathF.PI * 0.5f * i / CapRings, -half);
        Lathe(m, profile);
        return m;

        void AddRing(float theta, float offset)
        {
            float s = MathF.Sin(theta), c = MathF.Cos(theta);
            profile.Add(new Vector4(r * s, r * c + offset, s, c));
        }
    }

    /// <summary>Turns a profile (radius, height, radial normal, vertical normal) about the Y axis.</summary>
    private static void Lathe(UnitMesh m, IReadOnlyList<Vector4> profile)
    {
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            var p = profile[k]; var q = profile[k + 1];
            for (int j = 0; j < Slices; j++)
            {
                var (c0, s0) = Angle(j); var (c1, s1) = Angle(j + 1);
                m.Quad(
                    new(p.X * c0, p.Y, p.X * s0), new(p.X * c1, p.Y, p.X * s1),
                    new(q.X * c1, q.Y, q.X * s1), new(q.X * c0, q.Y, q.X * s0),
                    Normal(p, c0, s0), Normal(p, c1, s1), Normal(q, c1, s1), Normal(q, c0, s0));
            }
        }
        static Vector3 Normal(Vector4 ring, float c, float s) => Vector3.Normalize(new Vector3(ring.Z * c, ring.W, ring.Z * s));
    }

    private static void Disc(UnitMesh m, float y, float radius, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = new Vector3(0, y, 0);
        for (int j = 0; j < Slices; j++)
        {
            var (c0, s0) = Angle(j); var (c1, s1) = Angle(j + 1);
            m.Triangle(centre, new(radius * c0, y, radius * s0), new(radius * c1, y, radius * s1), n, n, n);
        }
    }

    private static (float cos, float sin) Angle(int j)
    {
        float a = 2f * MathF.PI * (j % Slices) / Slices;
        return (MathF.Cos(a), MathF.Sin(a));
    }
}
