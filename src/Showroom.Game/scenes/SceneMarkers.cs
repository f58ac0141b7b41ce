using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Colliders, tags and navigation marks that the scene data puts on objects.</summary>
public static class SceneMarkers
{
    public static BoxCollider Solid(GameObject go, Vector3 size, Vector3 center = default)
    {
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.center = center;
        return c;
    }

    public static BoxCollider Trigger(GameObject go, Vector3 size, Vector3 center = default)
    {
        var c = Solid(go, size, center);
        c.isTrigger = true;
        return c;
    }

    /// <summary>Agents walk on the top face of the object's box collider (tilted, it is a ramp).</summary>
    public static void MarkWalkable(GameObject go) => go.AddComponent<NavSurface>();

    /// <summary>
    /// Something a ramp may not overlap. Agents walk around it because its collider is solid:
    /// every solid collider off the walkable surfaces is an obstacle to them.
    /// </summary>
    public static void MarkHurdle(GameObject go) => go.tag = Tags.hurdle;

    /// <summary>An empty object to hang parts or colliders on.</summary>
    public static GameObject Node(string name, Transform parent, Vector3 position, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        if (rotation is { } q) go.transform.localRotation = q;
        return go;
    }
}
