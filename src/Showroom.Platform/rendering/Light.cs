namespace Showroom.Platform;

/// <summary>A light the renderer shades shapes with: directional along the object's forward, or a point with a range.</summary>
public sealed class Light : Component
{
    public LightKind kind = LightKind.Point;
    public Color color = Color.White;
    public float intensity = 1f;
    public float range = 12f;
}
