using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The vertices handed to raylib: mirrored out of the left-handed world, every triangle must still
/// face the way its normals point, or back-face culling hides the outside of shapes.
/// </summary>
public sealed class ShapeMeshTests
{
    public static TheoryData<Shape, string> Cases()
    {
        var data = new TheoryData<Shape, string>();
        foreach (var shape in Enum.GetValues<Shape>())
            foreach (var placement in new[] { "identity", "turned", "mirrored" })
                data.Add(shape, placement);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Triangles_face_along_their_normals_in_raylib_space(Shape shape, string placement)
    {
        var world = Placement(placement);
        var builder = new MeshBuilder();
        builder.AddShape(new ShapeRenderer { shape = shape, size = new Vector3(1f, 1.6f, 0.8f), offset = new Vector3(0.1f, 0.2f, 0f) }, world);

        Assert.True(builder.VertexCount > 0 && builder.VertexCount % 3 == 0);
        for (int t = 0; t < builder.VertexCount; t += 3)
        {
            Vector3 P(int i) => new(builder.Positions[i * 3], builder.Positions[i * 3 + 1], builder.Positions[i * 3 + 2]);
            Vector3 N(int i) => new(builder.Normals[i * 3], builder.Normals[i * 3 + 1], builder.Normals[i * 3 + 2]);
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

        Assert.True(InstancedShapes.Instance(renderer, world, coarse: false, out var unit, out bool mirrored, out var packed));
        var batch = new MeshBuilder();
        InstancedShapes.BuildMesh(batch, unit, mirrored);
        // What the shader does: raylib's column order back to ours, the looks out of the spare column.
        var m = Matrix4x4.Transpose(packed);
        Assert.Equal((12 + 256f * 200, 77 + 256f * 255, 0.7f, 1f), (m.M14, m.M24, m.M34, m.M44));
        m.M14 = m.M24 = m.M34 = 0f; m.M44 = 1f;

        Assert.Equal(built.VertexCount, batch.VertexCount);
        for (int i = 0; i < batch.VertexCount; i++)
        {
            var p = Vector3.Transform(new Vector3(batch.Positions[i * 3], batch.Positions[i * 3 + 1], batch.Positions[i * 3 + 2]), m);
            var expected = new Vector3(built.Positions[i * 3], built.Positions[i * 3 + 1], built.Positions[i * 3 + 2]);
            Assert.True(Vector3.Distance(p, expected) < 1e-3f, $"vertex {i} of {shape} ({placement}) at {p}, built at {expected}");
        }
    }

    [Fact]
    public void Flattened_shapes_make_no_instance() =>
        Assert.False(InstancedShapes.Instance(new ShapeRenderer(), Matrix4x4.CreateScale(1f, 0f, 1f), false, out _, out _, out _));

    private static Matrix4x4 Placement(string placement) => placement switch
    {
        "turned" => Matrix4x4.CreateScale(1f, 2f, 0.5f) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(20, 70, 10)) * Matrix4x4.CreateTranslation(3, 1, -2),
        "mirrored" => Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(1, 0, 2),
        _ => Matrix4x4.Identity,
    };

    [Fact]
    public void World_points_are_mirrored_in_x_only()
    {
        var builder = new MeshBuilder();
        builder.AddShape(new ShapeRenderer { shape = Shape.Sphere, size = new Vector3(0.01f) }, Matrix4x4.CreateTranslation(2, 3, 4));
        Assert.Equal(-2f, builder.Positions[0], 0.02f);
        Assert.Equal(3f, builder.Positions[1], 0.02f);
        Assert.Equal(4f, builder.Positions[2], 0.02f);
    }
}
