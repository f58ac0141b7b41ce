using System.Numerics;

namespace Showroom.Platform;

/// <summary>Ray casts and settings of the running engine's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = LayerMask.IgnoreRaycastLayer;
    public const int AllLayers = LayerMask.AllLayers;

    private static PhysicsWorld World => Engine.Current.GetSystem<PhysicsWorld>();

    public static Vector3 gravity { get => World.gravity; set => World.gravity = value; }

    public static bool queriesHitTriggers { get => World.queriesHitTriggers; set => World.queriesHitTriggers = value; }

    /// <summary>The nearest solid collider on the ray within <paramref name="maxDistance"/>; colliders holding the origin, trigger volumes and "Ignore Raycast" are skipped.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Reads every collider's pose now, for a query right after moving objects in the same frame.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
