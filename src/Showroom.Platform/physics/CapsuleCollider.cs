/*
 * Turns local radius and height into the world-space segment and radius that define a capsule
 * shape.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>A capsule along local Y: total <see cref="height"/> including the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;

    internal override Vector3 ShapeDimensions => new(radius, height, 0f);

    internal override ColliderShape BuildShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var c = position + Vector3.Transform(center * scale, rotation);
        float r = radius * MaxAbs(scale.X, scale.Z);
        // Height 2 and radius 0.5 at unit scale give 0.5; a height below twice the radius clamps
        // to 0, leaving a sphere.
        float half = MathF.Max(0f, height * MathF.Abs(scale.Y) * 0.5f - r);
        var axis = Vector3.Transform(Vector3.UnitY, rotation) * half;
        return ColliderShape.Capsule(c - axis, c + axis, r);
    }
}
