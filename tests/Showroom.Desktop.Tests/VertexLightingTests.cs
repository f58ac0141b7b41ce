/*
 * Checks light worked out on the CPU, with known lamps and hand-calculated results. Lamp makes a
 * SceneLighting from one point light and a 0.3 ambient light; LitFloor applies it to a tiled floor
 * and reads the vertex colours back. The remaining tests use the same lighting to check emissive
 * shapes, the version number and which lamps reach a sphere. The engine made for each test must
 * exist before Lamp creates its objects.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>The building's light worked out at its vertices: lamps light what they reach, and tiles keep their pools.</summary>
public sealed class VertexLightingTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("showroom-lighting-").FullName;
    private readonly Engine engine;

    public VertexLightingTests() =>
        engine = new Engine(new EngineOptions { DataPath = data, EchoLog = false, Scenes = new SceneRegistry().Add("Test", () => { }) });

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(data, recursive: true);
    }

    private static SceneLighting Lamp(Vector3 at, float range)
    {
        var scene = new GameObject("lamp");
        scene.transform.position = at;
        var light = scene.AddComponent<Light>();
        light.kind = LightKind.Point;
        light.range = range;
        var ambient = new GameObject("ambient").AddComponent<Light>();
        ambient.kind = LightKind.Ambient;
        ambient.intensity = 0.3f;
        var lights = new SceneLighting();
        // The light items are written out by hand with their positions, so no collector is needed.
        lights.Gather([new LightItem(light, at, Vector3.UnitZ), new LightItem(ambient, Vector3.Zero, Vector3.UnitZ)], Vector3.Zero);
        return lights;
    }

    /// <summary>
    /// Returns the lit mesh with the red level at the floor's middle and the lowest red level of
    /// all its vertices, which the caller takes as the corner.
    /// </summary>
    private static (MeshBuilder mesh, float centre, float corner) LitFloor(SceneLighting lights, float tileEdge)
    {
        var floor = new MeshBuilder();
        floor.AddShape(new ShapeRenderer { shape = Shape.Plane, size = new Vector3(24f, 1f, 24f), color = new Color(200, 200, 200) }, Matrix4x4.Identity, tileEdge: tileEdge);
        VertexLighting.Apply(floor, lights);
        // Centre stays 0 if no vertex lies at the origin, which fails the caller's check; corner
        // starts at the highest byte value so that any vertex can lower it.
        float centre = 0f, corner = 255f;
        for (int i = 0; i < floor.VertexCount; i++)
        {
            // Positions hold three floats per vertex and Colors four bytes, hence the steps of 3
            // and 4; the height is left out.
            var p = new Vector2(floor.Positions[i * 3], floor.Positions[i * 3 + 2]);
            if (p.Length() < 0.01f) centre = floor.Colors[i * 4];
            corner = Math.Min(corner, floor.Colors[i * 4]);
        }
        return (floor, centre, corner);
    }

    [Fact]
    public void A_tiled_floor_is_brightest_under_its_lamp_and_ambient_beyond_its_reach()
    {
        var (_, centre, corner) = LitFloor(Lamp(new Vector3(0f, 3f, 0f), 9f), StaticBatch.TileEdge);
        // Under the lamp: ambient 0.3 plus (1 - 3/9)^2 of white; the corners are 17 m away, out of reach.
        Assert.Equal(MathF.Round(200f * (0.3f + 4f / 9f)), centre, 1f);
        // The expected levels are 149 at the centre and 60 at the corner, each with a tolerance of
        // one level.
        Assert.Equal(MathF.Round(200f * 0.3f), corner, 1f);
    }

    [Fact]
    public void Emissive_vertices_keep_their_colour()
    {
        var mesh = new MeshBuilder();
        mesh.AddShape(new ShapeRenderer { shape = Shape.Box, color = new Color(10, 250, 90), emissive = true }, Matrix4x4.Identity);
        VertexLighting.Apply(mesh, Lamp(new Vector3(0f, 2f, 0f), 9f));
        // Were the box lit like the floor, ambient light alone would turn the green 250 into about
        // 75.
        Assert.Equal(new byte[] { 10, 250, 90, 255 }, mesh.Colors[..4]);
    }

    [Fact]
    public void Lamps_and_their_changes_are_seen_by_the_lighting_version()
    {
        var a = Lamp(new Vector3(0f, 3f, 0f), 9f);
        var b = Lamp(new Vector3(0f, 3f, 0f), 9f);
        var moved = Lamp(new Vector3(0f, 3.5f, 0f), 9f);
        // The two come from separate light objects with equal values, so the version must follow
        // from the values and not from which objects hold them.
        Assert.Equal(a.Version, b.Version);
        Assert.NotEqual(a.Version, moved.Version);
        // The sphere's radius adds to the lamp's range, giving 9 + 2 = 11: the first centre is
        // about 10.4 m from the lamp, the second about 30.1 m.
        Assert.True(VertexLighting.PointLightReaches(a, new Vector3(0f, 0f, 10f), 2f));
        Assert.False(VertexLighting.PointLightReaches(a, new Vector3(0f, 0f, 30f), 2f));
    }

    [Theory]
    // A lamp 4 m to the +X side, reaching 9 m: a sphere touching its reach is lit by it; one
    // beyond it, or on the -X side (where a missed flip to the shader's space would put the lamp), is not.
    [InlineData(4f, 0f, 0.5f, true)]
    [InlineData(4f, 12f, 3.5f, true)]
    [InlineData(4f, 12f, 2.5f, false)]
    [InlineData(-4f, 8.5f, 0.5f, false)]
    public void Moving_shapes_are_shaded_only_with_the_lamps_whose_reach_touches_them(float x, float z, float radius, bool reached)
    {
        // For example, a sphere 12 m away with radius 3.5 comes within 8.5 m and is reached, but
        // with radius 2.5 only within 9.5 m and is not. The last row is about 11.7 m from the
        // lamp, yet would be 8.5 m from one mirrored to x = -4. The ambient light adds nothing to
        // the result.
        var lights = Lamp(new Vector3(4f, 0f, 0f), 9f);
        Assert.Equal(reached ? 1 : 0, lights.Reaching(new Vector3(x, 0f, z), radius));
    }
}
