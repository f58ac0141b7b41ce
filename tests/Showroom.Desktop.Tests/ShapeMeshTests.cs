/*
 * Checks the triangles that MeshBuilder and InstancedShapes produce, mostly by building a shape in
 * two ways and comparing the results. Placement turns a case name into a world matrix, and Cases
 * pairs the names with every shape. Vertices are read from flat arrays, three floats each, and
 * built meshes list three vertices per triangle.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The vertices handed to raylib: mirrored out of the left-handed world, every triangle must still
/// face the way its normals point, or back-face culling hides the outside of shapes.
/// </summary>
public sealed class ShapeMeshTests
{
    /// <summary>
    /// "tiny" and "tiled" add no matrix of their own: they reuse the identity and the mirrored one.
    /// Only the facing test also changes the detail or tile edge for them.
    /// </summary>
    public static TheoryData<Shape, string> Cases()
    {
        var data = new TheoryData<Shape, string>();
        foreach (var shape in Enum.GetValues<Shape>())
            foreach (var placement in new[] { "identity", "turned", "mirrored", "tiny", "tiled" })
                data.Add(shape, placement);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Triangles_face_along_their_normals_in_raylib_space(Shape shape, string placement)
    {
        var world = Placement(placement);
        var builder = new MeshBuilder();
        builder.AddShape(new ShapeRenderer { shape = shape, size = new Vector3(1f, 1.6f, 0.8f), offset = new Vector3(0.1f, 0.2f, 0f) }, world,
            placement == "tiny" ? ShapeDetail.Tiny : ShapeDetail.Fine, placement == "tiled" ? 0.5f : 0f);

        Assert.True(builder.VertexCount > 0 && builder.VertexCount % 3 == 0);
        // Triangle 2 starts at vertex 6, and so at float 18 of the arrays.
        for (int t = 0; t < builder.VertexCount; t += 3)
        {
            Vector3 P(int i) => new(builder.Positions[i * 3], builder.Positions[i * 3 + 1], builder.Positions[i * 3 + 2]);
            Vector3 N(int i) => new(builder.Normals[i * 3], builder.Normals[i * 3 + 1], builder.Normals[i * 3 + 2]);
            // The cross product of two edges points to the side given by the winding order.
            // Summing the three normals allows for smooth shapes whose corners differ, and a
            // triangle without area gives 0 and fails.
            var face = Vector3.Cross(P(t + 1) - P(t), P(t + 2) - P(t));
            Assert.True(Vector3.Dot(face, N(t) + N(t + 1) + N(t + 2)) > 0, $"triangle {t / 3} of {shape} ({placement}) faces inward");
        }
    }

    /// <summary>
    /// An instance drawn as the shader draws it (its unpacked matrix over the batch's mesh) must
    /// put every triangle where the per-frame builder puts the same shape, wound the same way,
    /// and carry the shape's looks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Instances_land_where_built_shapes_do(Shape shape, string placement)
    {
        var world = Placement(placement);
        var renderer = new ShapeRenderer { shape = shape, size = new Vector3(1f, 1.6f, 0.8f), offset = new Vector3(0.1f, 0.2f, 0f), color = new Color(12, 200, 77, 255), gloss = 0.7f, emissive = true };
        var built = new MeshBuilder();
        built.AddShape(renderer, world);

        // The mirrored flag must be passed on to BuildMesh, because a matrix that flips handedness
        // also reverses the winding of the mesh it moves.
        Assert.True(InstancedShapes.Instance(renderer, world, ShapeDetail.Fine, out var unit, out bool mirrored, out var packed));
        var batch = new MeshBuilder();
        InstancedShapes.BuildMesh(batch, unit, mirrored);
        // What the shader does: raylib's column order back to ours, the looks out of the spare column.
        var m = Matrix4x4.Transpose(packed);
        // The colour bytes are packed in pairs, low + 256 * high: 12 and 200 give 51212, 77 and
        // 255 give 65357. Both stay below 65536, so a float holds them exactly. Gloss and the
        // emissive flag fill the other two places.
        Assert.Equal((12 + 256f * 200, 77 + 256f * 255, 0.7f, 1f), (m.M14, m.M24, m.M34, m.M44));
        // Puts back the 0, 0, 0, 1 column of a plain affine matrix.
        m.M14 = m.M24 = m.M34 = 0f; m.M44 = 1f;

        Assert.Equal(built.VertexCount, batch.VertexCount);
        // Vertices are compared index by index, so equal positions also prove equal winding.
        for (int i = 0; i < batch.VertexCount; i++)
        {
            var p = Vector3.Transform(new Vector3(batch.Positions[i * 3], batch.Positions[i * 3 + 1], batch.Positions[i * 3 + 2]), m);
            var expected = new Vector3(built.Positions[i * 3], built.Positions[i * 3 + 1], built.Positions[i * 3 + 2]);
            Assert.True(Vector3.Distance(p, expected) < 1e-3f, $"vertex {i} of {shape} ({placement}) at {p}, built at {expected}");
        }
    }

    /// <summary>Indexed meshes keep each shared corner once: the triangles read through the indices must be the triangles built.</summary>
    [Theory]
    [InlineData(Shape.Box, 24)]
    [InlineData(Shape.Cylinder, 0)]
    [InlineData(Shape.Sphere, 0)]
    [InlineData(Shape.Capsule, 0)]
    public void Shared_corners_rebuild_the_same_triangles(Shape shape, int expectedUnique)
    {
        var built = new MeshBuilder();
        built.AddShape(new ShapeRenderer { shape = shape, size = new Vector3(1f, 1.6f, 0.8f), gloss = 0.4f }, Matrix4x4.Identity);
        var unique = built.Shared(out var indices);

        Assert.NotNull(unique);
        // There is one index for each built vertex, which lets the loop below compare corner i
        // with the shared corner it refers to.
        Assert.Equal(built.VertexCount, indices.Length);
        Assert.True(unique.VertexCount < built.VertexCount, $"{shape}: {unique.VertexCount} of {built.VertexCount} corners kept");
        // Zero means that no exact count is expected. A box keeps 24 of its 36 corners, four on
        // each of six faces, because faces that meet at a corner have different normals there.
        if (expectedUnique > 0) Assert.Equal(expectedUnique, unique.VertexCount);
        for (int i = 0; i < indices.Length; i++)
            for (int k = 0; k < 3; k++)
            {
                Assert.Equal(built.Positions[i * 3 + k], unique.Positions[indices[i] * 3 + k]);
                Assert.Equal(built.Normals[i * 3 + k], unique.Normals[indices[i] * 3 + k]);
            }
    }

    /// <summary>
    /// A y scale of 0 gives a matrix that cannot be inverted; Instance must answer false for it.
    /// </summary>
    [Fact]
    public void Flattened_shapes_make_no_instance() =>
        Assert.False(InstancedShapes.Instance(new ShapeRenderer(), Matrix4x4.CreateScale(1f, 0f, 1f), ShapeDetail.Fine, out _, out _, out _));

    /// <summary>
    /// With row vectors the leftmost factor applies first: scale, then rotation, then translation.
    /// The negative x scale flips handedness, and names not listed, "tiny" among them, give the
    /// identity.
    /// </summary>
    private static Matrix4x4 Placement(string placement) => placement switch
    {
        "turned" => Matrix4x4.CreateScale(1f, 2f, 0.5f) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(20, 70, 10)) * Matrix4x4.CreateTranslation(3, 1, -2),
        "mirrored" or "tiled" => Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(1, 0, 2),
        _ => Matrix4x4.Identity,
    };

    /// <summary>
    /// Tiles must cover a face exactly: the same surface and the same outline as the face in one
    /// piece, every tile within the limit, and faces thinner than a tile left whole.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, 20f, 6f, 0.3f, 2 * 5 * 2 + 4)]
    [InlineData(Shape.Box, 80f, 8f, 80f, 2 * 16 * 16 + 4 * 16 * 2)]
    [InlineData(Shape.Plane, 9f, 1f, 5f, 3 * 2)]
    [InlineData(Shape.Plane, 9f, 1f, 3f, 1)]
    [InlineData(Shape.Box, 3f, 3f, 3f, 6)]
    public void Tiled_faces_cover_the_whole_face(Shape shape, float x, float y, float z, int quads)
    {
        var renderer = new ShapeRenderer { shape = shape, size = new Vector3(x, y, z) };
        var world = Matrix4x4.CreateFromQuaternion(Rotation.Euler(0, 30, 0)) * Matrix4x4.CreateTranslation(5, 1, 7);
        var whole = new MeshBuilder();
        whole.AddShape(renderer, world);
        var tiled = new MeshBuilder();
        tiled.AddShape(renderer, world, tileEdge: 4f);

        // A quad is two triangles, so six vertices. With a tile edge of 4, the 20 by 6 faces split
        // into 5 by 2 and the four 0.3 thick sides stay whole: 24 quads, 144 vertices. The 80-long
        // edges are expected in 16 parts, not 20.
        Assert.Equal(quads * 6, tiled.VertexCount);
        Assert.Equal(Area(whole), Area(tiled), 0.01f * Area(whole));
        // Area reveals gaps and overlaps, while the bounds reveal a surface that has shifted or
        // changed its outline.
        Assert.Equal(Bounds(whole), Bounds(tiled));

        static float Area(MeshBuilder b)
        {
            float sum = 0f;
            // Half the length of the cross product is the triangle's area: perpendicular edges of
            // 4 and 3 give 12 / 2 = 6.
            for (int t = 0; t < b.VertexCount; t += 3) sum += Vector3.Cross(P(b, t + 1) - P(b, t), P(b, t + 2) - P(b, t)).Length() / 2f;
            return sum;
        }
        static (Vector3, Vector3) Bounds(MeshBuilder b)
        {
            // The extremes start reversed, so the first vertex replaces both.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < b.VertexCount; i++) { min = Vector3.Min(min, P(b, i)); max = Vector3.Max(max, P(b, i)); }
            return (Round(min), Round(max));
        }
        // Rounding to three decimals absorbs small float differences between the two builds, as
        // the bounds are compared exactly.
        static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
        static Vector3 P(MeshBuilder b, int i) => new(b.Positions[i * 3], b.Positions[i * 3 + 1], b.Positions[i * 3 + 2]);
    }

    /// <summary>The shortcuts for placing shapes and mirroring into raylib space must equal the matrix products they replace.</summary>
    [Theory]
    [InlineData("identity")]
    [InlineData("turned")]
    [InlineData("mirrored")]
    public void Placing_and_mirroring_equal_their_matrix_products(string placement)
    {
        // The added rotation keeps even the "identity" case from being trivial.
        var world = Placement(placement) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(5, -40, 15));
        var scale = new Vector3(0.5f, 2f, -1.5f);
        var offset = new Vector3(0.3f, -1f, 2f);
        AssertNear(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(offset) * world, MeshBuilder.Place(scale, offset, world));
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
        // The left mirror flips the x of incoming points and the right one that of the results,
        // which expresses the same movement in mirrored space. A translation of (3, 1, -2) becomes
        // (-3, 1, -2).
        AssertNear(mirror * world * mirror, RaySpace.Matrix(world));

        static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
        {
            for (int r = 0; r < 4; r++)
                for (int c = 0; c < 4; c++)
                    Assert.Equal(expected[r, c], actual[r, c], 1e-4f);
        }
    }

    [Fact]
    public void World_points_are_mirrored_in_x_only()
    {
        var builder = new MeshBuilder();
        // The sphere is smaller than the 0.02 tolerance, so its first vertex can be checked as if
        // it were the centre.
        builder.AddShape(new ShapeRenderer { shape = Shape.Sphere, size = new Vector3(0.01f) }, Matrix4x4.CreateTranslation(2, 3, 4));
        Assert.Equal(-2f, builder.Positions[0], 0.02f);
        Assert.Equal(3f, builder.Positions[1], 0.02f);
        Assert.Equal(4f, builder.Positions[2], 0.02f);
    }
}
