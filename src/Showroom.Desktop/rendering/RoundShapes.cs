/*
 * Builds meshes by describing a side outline as a list of rings and letting Lathe sweep it round
 * the Y axis; Disc closes flat ends. Cylinder, cone and sphere are made once in the constructor at
 * unit size, to be stretched by a matrix. Capsules are made on demand and cached by size, since
 * uneven stretching would distort their round caps. The three counts fixed at construction set how
 * finely everything is divided.
 */
using System.Numerics;

namespace Showroom.Desktop;

/// <summary>Cylinder, cone, sphere and capsules at one level of detail, turned from profiles about the Y axis.</summary>
internal sealed class RoundShapes
{
    private readonly int slices, sphereRings, capRings;
    private readonly Dictionary<(float, float), UnitMesh> capsules = new();

    public RoundShapes(int slices, int sphereRings, int capRings)
    {
        this.slices = slices;
        this.sphereRings = sphereRings;
        this.capRings = capRings;
        // The Make methods read the counts, so these calls must follow the assignments above.
        Cylinder = MakeCylinder();
        Cone = MakeCone();
        Sphere = MakeSphere();
    }

    public UnitMesh Cylinder { get; }
    public UnitMesh Cone { get; }
    public UnitMesh Sphere { get; }

    /// <summary>Diameter and total height in local units; the caps are half-spheres of the diameter.</summary>
    public UnitMesh Capsule(float diameter, float height)
    {
        // The lock covers both lookup and building, so threads asking for the same size get one
        // mesh. It is shared by later callers and stays cached as long as this object lives.
        lock (capsules)
        {
            if (!capsules.TryGetValue((diameter, height), out var mesh)) capsules[(diameter, height)] = mesh = MakeCapsule(diameter, height);
            return mesh;
        }
    }

    private UnitMesh MakeCylinder()
    {
        var m = new UnitMesh();
        // The side's normals point straight out and the end discs bring their own, which keeps the
        // rims sharp in the lighting.
        Lathe(m, [new(0.5f, -0.5f, 1, 0), new(0.5f, 0.5f, 1, 0)]);
        Disc(m, 0.5f, 0.5f, up: true);
        Disc(m, -0.5f, 0.5f, up: false);
        return m;
    }

    private UnitMesh MakeCone()
    {
        var m = new UnitMesh();
        // The side runs from (0.5, -0.5) to (0, 0.5), direction (-0.5, 1); (1, 0.5) is
        // perpendicular to it and becomes about (0.894, 0.447).
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        Lathe(m, [new(0.5f, -0.5f, slope.X, slope.Y), new(0f, 0.5f, slope.X, slope.Y)]);
        Disc(m, -0.5f, 0.5f, up: false);
        return m;
    }

    private UnitMesh MakeSphere()
    {
        var m = new UnitMesh();
        var profile = new List<Vector4>();
        for (int i = 0; i <= sphereRings; i++)
        {
            // From the top pole at 0 to the bottom pole at pi, both included, so there is one more
            // ring than there are bands.
            float theta = MathF.PI * i / sphereRings;
            float s = MathF.Sin(theta), c = MathF.Cos(theta);
            profile.Add(new Vector4(0.5f * s, 0.5f * c, s, c));
        }
        Lathe(m, profile);
        return m;
    }

    private UnitMesh MakeCapsule(float diameter, float height)
    {
        var m = new UnitMesh();
        float r = diameter * 0.5f;
        // Half the straight section: diameter 1 and height 2 give 0.5. A height below the diameter
        // gives 0, so the result is a sphere of that diameter.
        float half = MathF.Max(0f, height * 0.5f - r);
        var profile = new List<Vector4>();
        for (int i = 0; i <= capRings; i++) AddRing(MathF.PI * 0.5f * i / capRings, half);
        // Starts again at the equator ring, now lowered; the band between the two equator rings
        // forms the straight side.
        for (int i = capRings; i <= 2 * capRings; i++) AddRing(MathF.PI * 0.5f * i / capRings, -half);
        Lathe(m, profile);
        return m;

        void AddRing(float theta, float offset)
        {
            float s = MathF.Sin(theta), c = MathF.Cos(theta);
            profile.Add(new Vector4(r * s, r * c + offset, s, c));
        }
    }

    /// <summary>Turns a profile of rings (radius, height, radial normal, vertical normal) about the Y axis.</summary>
    private void Lathe(UnitMesh m, IReadOnlyList<Vector4> profile)
    {
        // Consecutive rings are joined by a band of quads. A ring's normal is the same in the
        // bands above and below it, so curved outlines shade smoothly.
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            var p = profile[k]; var q = profile[k + 1];
            for (int j = 0; j < slices; j++)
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

    private void Disc(UnitMesh m, float y, float radius, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = new Vector3(0, y, 0);
        for (int j = 0; j < slices; j++)
        {
            var (c0, s0) = Angle(j); var (c1, s1) = Angle(j + 1);
            m.Triangle(centre, new(radius * c0, y, radius * s0), new(radius * c1, y, radius * s1), n, n, n);
        }
    }

    private (float cos, float sin) Angle(int j)
    {
        // The modulo brings the last slice back to exactly angle 0: with 8 slices, j = 8 gives the
        // same corner as j = 0. Computing the full turn instead could round differently and leave
        // a hairline crack.
        float a = 2f * MathF.PI * (j % slices) / slices;
        return (MathF.Cos(a), MathF.Sin(a));
    }
}
