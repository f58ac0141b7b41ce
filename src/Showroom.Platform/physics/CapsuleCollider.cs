namespace Showroom.Platform;

/// <summary>A capsule along local Y: total <see cref="height"/> including the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
}
