using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The triangles of each shape kind, made once: a unit box, cylinder, cone, sphere and plane that
/// the shape's size scales, and capsules made per proportion so their end caps stay round. Round
/// shapes come in three levels of detail, coarser as they get smaller on screen, since under
/// software GL every vertex costs.
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>The most tiles a tiled face is cut into along one edge.</summary>
    public const int MaxTiles = 16;

    private static readonly UnitMesh box = MakeBox(1, 1, 1);
    private static readonly UnitMesh plane = MakePlane(1, 1);
    private static readonly Dictionary<(Shape, int, int, int), UnitMesh> tiled = new();
    private static readonly RoundShapes fine = new(slices: 16, sphereRings: 10, capRings: 3);
    private static readonly RoundShapes coarse = new(slices: 8, sphereRings: 5, capRings: 2);
    private static readonly RoundShapes tiny = new(slices: 5, sphereRings: 3, capRings: 1);

    /// <summary>Round shapes smaller than this fraction of half the view's height use the coarse mesh.</summary>
    public const float CoarseBelow = 0.06f;
    /// <summary>Round shapes smaller than this fraction (about four pixels' radius in a 720-pixel view) use the tiny mesh.</summary>
    public const float TinyBelow = 0.012f;

    /// <summary>The detail for a shape whose radius is <paramref name="screenFraction"/> of half the view's height.</summary>
    public static ShapeDetail DetailAt(float screenFraction) =>
        screenFraction < TinyBelow ? ShapeDetail.Tiny : screenFraction < CoarseBelow ? ShapeDetail.Coarse : ShapeDetail.Fine;

    /// <summary>The mesh for a shape of this size, and the scale that brings the mesh to that size.</summary>
    public static UnitMesh For(Shape shape, Vector3 size, ShapeDetail detail, out Vector3 scale)
    {
        var round = detail switch { ShapeDetail.Fine => fine, ShapeDetail.Coarse => coarse, _ => tiny };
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

    /// <summary>
    /// A box or plane placed by <paramref name="m"/> (unit mesh to world) with its faces cut into
    /// tiles no longer than <paramref name="tileEdge"/> in the world, at most <see cref="MaxTiles"/>
    /// a side, for lighting worked out at the vertices; other shapes and small faces keep
    /// <paramref name="mesh"/>.
    /// </summary>
    public static UnitMesh Tiled(Shape shape, UnitMesh mesh, in Matrix4x4 m, float tileEdge)
    {
        if (shape != Shape.Box && shape != Shape.Plane) return mesh;
        int x = Tiles(new Vector3(m.M11, m.M12, m.M13).Length(), tileEdge);
        int y = shape == Shape.Plane ? 1 : Tiles(new Vector3(m.M21, m.M22, m.M23).Length(), tileEdge);
        int z = Tiles(new Vector3(m.M31, m.M32, m.M33).Length(), tileEdge);
        if (x == 1 && y == 1 && z == 1) return mesh;
        if (tiled.TryGetValue((shape, x, y, z), out var cut)) return cut;
        cut = shape == Shape.Box ? MakeBox(x, y, z) : MakePlane(x, z);
        tiled[(shape, x, y, z)] = cut;
        return cut;
    }

    private static int Tiles(float length, float tileEdge) =>
        float.IsFinite(length) ? Math.Clamp((int)MathF.Ceiling(length / tileEdge), 1, MaxTiles) : 1;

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

    /// <summary>A unit box whose broad faces are cut into x by y by z tiles along its axes.</summary>
    private static UnitMesh MakeBox(int x, int y, int z)
    {
        var m = new UnitMesh();
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (n, u, v) in faces) Face(m, n * 0.5f, u, v, n, Along(u), Along(v));
        return m;

        int Along(Vector3 axis) => axis.X != 0 ? x : axis.Y != 0 ? y : z;
    }

    private static UnitMesh MakePlane(int x, int z)
    {
        var m = new UnitMesh();
        Face(m, Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, x, z);
        return m;
    }

    /// <summary>
    /// A unit square about <paramref name="centre"/> spanned by <paramref name="u"/> and
    /// <paramref name="v"/>, in a grid of tiles; a face narrower than a tile one way (a slab's
    /// edge, a pillar's side) stays whole.
    /// </summary>
    private static void Face(UnitMesh m, Vector3 centre, Vector3 u, Vector3 v, Vector3 n, int tilesU, int tilesV)
    {
        if (tilesU == 1 || tilesV == 1) tilesU = tilesV = 1;
        var corner = centre - u * 0.5f - v * 0.5f;
        for (int i = 0; i < tilesU; i++)
            for (int j = 0; j < tilesV; j++)
            {
                Vector3 P(int a, int b) => corner + u * (a / (float)tilesU) + v * (b / (float)tilesV);
                m.Quad(P(i, j), P(i + 1, j), P(i + 1, j + 1), P(i, j + 1), n, n, n, n);
            }
    }
}
