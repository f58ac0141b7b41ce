/*
 * Turns a centre, radius and pose into a world sphere shape.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>A sphere; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override Vector3 ShapeDimensions => new(radius, 0f, 0f);

    /// <summary>
    /// The centre is scaled before it is rotated. Radius 0.5 under scale (1, 2, -3) gives 1.5.
    /// </summary>
    internal override ColliderShape BuildShape(Vector3 position, Quaternion rotation, Vector3 scale) =>
        ColliderShape.Sphere(position + Vector3.Transform(center * scale, rotation),
            radius * MathF.Max(MaxAbs(scale.X, scale.Y), MathF.Abs(scale.Z)));
}
