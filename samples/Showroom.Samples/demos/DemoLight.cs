/*
 * Creates a light on its own object, and returns it so callers can set extras such as range.
 * Without a name, the kind supplies one, for example "Directional light".
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>The lights the sample scenes set up.</summary>
internal static class DemoLight
{
    public static Light Add(LightKind kind, Color color, float intensity, Vector3 position, Vector3 euler, string? name = null)
    {
        var go = new GameObject(name ?? kind + " light");
        go.transform.SetPositionAndRotation(position, Rotation.Euler(euler));
        var light = go.AddComponent<Light>();
        light.kind = kind; light.color = color; light.intensity = intensity;
        return light;
    }
}
