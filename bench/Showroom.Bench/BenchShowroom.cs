using System.Numerics;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The showroom's walkable shape for the physics and navigation benchmarks: ground floor
/// 40 x 38, upper floor at y 4 over z 28..38, stairs on the east side, outer walls and the
/// pillars on a 10 m grid.
/// </summary>
public static class BenchShowroom
{
    public const float StairsX = 17f;

    public static void Build()
    {
        Floor("ground", new(0, -0.1f, 19), new(40, 0.2f, 38), LayerMask.GroundFloorLayer);
        Floor("upper", new(0, 3.9f, 33), new(40, 0.2f, 10), LayerMask.FirstFloorLayer);
        var stairs = new GameObject("stairs");
        stairs.transform.position = new(StairsX, 2f, 24f);
        stairs.transform.rotation = Rotation.Euler(-MathF.Atan2(4f, 8f) * MathUtil.Rad2Deg, 0, 0);
        stairs.AddComponent<NavSurface>().size = new Vector2(3f, MathF.Sqrt(80f));
        Solid("wall south", new(0, 2, -0.15f), new(40, 4, 0.3f));
        Solid("wall north", new(0, 4, 38.15f), new(40, 8, 0.3f));
        Solid("wall west", new(-20.15f, 4, 19), new(0.3f, 8, 38));
        Solid("wall east", new(20.15f, 4, 19), new(0.3f, 8, 38));
        Solid("balustrade", new(-2.5f, 4.5f, 28.1f), new(35, 1, 0.1f));
        for (int x = -10; x <= 10; x += 10)
            for (int z = 8; z <= 18; z += 10)
                Solid($"pillar {x} {z}", new(x, 2, z), new(0.6f, 4, 0.6f));
    }

    public static GameObject Solid(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    private static void Floor(string name, Vector3 at, Vector3 size, int layer)
    {
        var go = Solid(name, at, size);
        go.layer = layer;
        go.AddComponent<NavSurface>();
    }

    /// <summary>A random point on one of the floors, away from the walls.</summary>
    public static Vector3 RandomSpot(Random random, bool upper) => upper
        ? new Vector3(-18f + (float)random.NextDouble() * 30f, 4f, 29.5f + (float)random.NextDouble() * 8f)
        : new Vector3(-19f + (float)random.NextDouble() * 38f, 0f, 1f + (float)random.NextDouble() * 26f);
}
