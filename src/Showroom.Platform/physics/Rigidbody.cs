using System.Numerics;

namespace Showroom.Platform;

/// <summary>Makes its object's colliders (and its descendants') take part in trigger events; kinematic bodies move only by their transform.</summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic = true;
    public bool useGravity;
    public Vector3 velocity;
}
