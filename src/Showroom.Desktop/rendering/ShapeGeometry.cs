using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The triangles of each shape kind, made once: a unit box, cylinder, cone, sphere and plane that
/// the shape's size scales, and capsules made per proportion so their end caps stay round. Round
/// shapes come in two levels of detail; the coarse one is for shapes small on screen, since under
/// software GL every triangle costs.
/// </summary>
internal static class ShapeGeometry
{
    private static readonly UnitMesh box = MakeBox();
    private static readonly UnitMesh plane = MakePlane();
    private static readonly RoundShapes fine = new(slices: 16, sphereRings: 10, capRings: 3);
    private static readonly RoundShapes coarse = new(slices: 8, sphereRings: 5, capRings: 2);

    /// <summary>The mesh for a shape of this size, and the scale that brings the mesh to that size.</summary>
    public static UnitMesh For(Shape shape, Vector3 size, bool coarseDetail, out Vector3 scale)
    {
        var round = coarseDetail ? coarse : fine;
        switch (shape)
        {
            case Shape.Box: scale = size; return box;
            case Shape.Plane: scale = new Vector3(size.X, 1f, size.Z); return plane;
            case Shape.Cylinder: scale = new Vector3(size.X, size.Y, size.X); return round.Cylinder;
            case Shape.Cone: scale = new Vector3(size.X, size.Y, size.X); return round.Cone;
            case Shape.Sphere: scale = new Vector3(size.X); return round.Sphere;
            default: scale = Vector3.One; return round.Capsule(size.X, size.Y);
        }
    }

    /// <summary>Half the extent of the shape along each local axis, about its centre.</summary>
    public static Vector3 HalfExtents(Shape shape, Vector3 size) => 0.5f * shape switch
    {
        Shape.Box => size,
        Shape.Plane => new Vector3(size.X, 0f, size.Z),
        Shape.Sphere => new Vector3(size.X),
        Shape.Capsule => new Vector3(size.X, MathF.Max(size.X, size.Y), size.X),
        _ => new Vector3(size.X, size.Y, size.X),
    };

    /// <summary>A sphere around the shape in world space, for culling and choosing the detail.</summary>
    public static (Vector3 centre, float radius) WorldSphere(ShapeRenderer shape, in Matrix4x4 world)
    {
        float axisScale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return (Vector3.Transform(shape.offset, world), HalfExtents(shape.shape, shape.size).Length() * axisScale);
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
}
