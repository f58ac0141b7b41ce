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
        var world = placement switch
        {
            "turned" => Matrix4x4.CreateScale(1f, 2f, 0.5f) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(20, 70, 10)) * Matrix4x4.CreateTranslation(3, 1, -2),
            "mirrored" => Matrix4x4.CreateScale(-1f, 1f, 1f),
            _ => Matrix4x4.Identity,
        };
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
