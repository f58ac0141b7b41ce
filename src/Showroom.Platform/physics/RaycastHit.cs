using System.Numerics;

namespace Showroom.Platform;

/// <summary>Where a ray met a collider. The default value (no collider) means nothing was hit.</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider? collider)
{
    public Transform? transform => collider?.transform;
    public Rigidbody? rigidbody => collider?.attachedRigidbody;
}
