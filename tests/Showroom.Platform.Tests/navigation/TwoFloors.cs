using System.Numerics;

namespace Showroom.Platform.Tests;

/// <summary>
/// The showroom's shape in small: a ground floor (x -20..20, z 0..38), an upper floor at y 4 over
/// z 28..38, stairs on the east side climbing north from z 20 to 28, and a wall across the ground
/// floor at z 12 with a 4 m gap at x 6..10.
/// </summary>
internal static class TwoFloors
{
    public const float StairsX = 17f;

    public static void Build()
    {
        Walkable("ground", new(0, -0.1f, 19), new(40, 0.2f, 38));
        Walkable("upper", new(0, 3.9f, 33), new(40, 0.2f, 10));
        var stairs = new GameObject("stairs");
        stairs.transform.position = new(StairsX, 2f, 24f);
        stairs.transform.rotation = Rotation.Euler(-MathF.Atan2(4f, 8f) * MathUtil.Rad2Deg, 0, 0);
        stairs.AddComponent<NavSurface>().size = new Vector2(3f, MathF.Sqrt(80f));
        for (int i = 0; i < 16; i++)
        {
            var step = new GameObject($"step {i}", stairs.transform);
            step.transform.position = new(StairsX, 0.125f + i * 0.125f, 20.25f + i * 0.5f);
            step.transform.rotation = Quaternion.Identity;
            step.AddComponent<BoxCollider>().size = new(3f, 0.25f * (i + 1), 0.5f);
        }
        Solid("wall west", new(-7f, 1.5f, 12f), new(26f, 3f, 0.3f));
        Solid("wall east", new(15f, 1.5f, 12f), new(10f, 3f, 0.3f));
    }

    private static void Walkable(string name, Vector3 at, Vector3 size)
    {
        var go = Solid(name, at, size);
        go.AddComponent<NavSurface>();
    }

    public static GameObject Solid(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    public static NavMeshAgent Agent(string name, Vector3 at, float speed = 3.5f)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.acceleration = 20f;
        agent.angularSpeed = 720f;
        return agent;
    }
}
