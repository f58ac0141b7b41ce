using System.Numerics;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>
/// Raylib draws a mesh by index only while the mesh still holds its index array: an indexed mesh
/// that let go of it drew its shared corners as loose triangles (spikes over every car).
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class GpuMeshWindowTests
{
    private const int Size = 96;

    [WindowFact]
    public void An_indexed_mesh_draws_the_same_picture_as_its_plain_triangles()
    {
        var builder = new MeshBuilder();
        builder.AddShape(new ShapeRenderer { shape = Shape.Sphere, size = new Vector3(1.6f, 1.2f, 1.4f) }, Matrix4x4.Identity);

        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, "mesh test");
        try
        {
            var material = Raylib.LoadMaterialDefault();
            using var plain = GpuMesh.Static(builder);
            using var indexed = GpuMesh.Indexed(builder);
            var expected = Picture(plain, material);
            var drawn = Picture(indexed, material);

            int lit = expected.Count(p => p != 0), differing = expected.Zip(drawn).Count(p => p.First != p.Second);
            Assert.True(lit > Size * Size / 10, $"the sphere covers only {lit} pixels");
            Assert.True(differing <= Size * Size / 100, $"{differing} of {Size * Size} pixels differ");
        }
        finally { Raylib.CloseWindow(); }
    }

    private static uint[] Picture(GpuMesh mesh, Material material)
    {
        var camera = new Camera3D(new Vector3(0f, 1f, 3.5f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        return Offscreen.Colors(Size, Size, new Raylib_cs.Color(0, 0, 0, 0), () =>
        {
            Raylib.BeginMode3D(camera);
            mesh.Draw(material);
            Raylib.EndMode3D();
        });
    }
}
