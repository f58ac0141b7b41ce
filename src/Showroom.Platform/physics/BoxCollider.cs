using System.Numerics;

namespace Showroom.Platform;

/// <summary>An oriented box of <see cref="size"/> (local units, scaled by the transform).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    internal override Vector3 ShapeDimensions => size;

    internal override ColliderShape BuildShape(Vector3 position, Quaternion rotation, Vector3 scale) =>
        ColliderShape.Box(position + Vector3.Transform(center * scale, rotation), rotation, size * scale * 0.5f);
}
