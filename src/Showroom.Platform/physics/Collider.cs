using System.Numerics;

namespace Showroom.Platform;

/// <summary>Base of box, sphere and capsule colliders: solid, or a trigger volume. <see cref="center"/> is in local space.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public Vector3 center;

    /// <summary>The rigid body this collider moves with: on its own object or an ancestor.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>() is { } rb && rb.IsAlive() ? rb : null;
}
