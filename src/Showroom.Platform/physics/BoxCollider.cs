using System.Numerics;

namespace Showroom.Platform;

/// <summary>An oriented box of <see cref="size"/> (local units, scaled by the transform).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;
}
