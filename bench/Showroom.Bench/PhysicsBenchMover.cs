using System.Numerics;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>A customer-like body for the physics benchmark: walks straight and turns back at the floor's edges, counting its trigger stays.</summary>
public sealed class PhysicsBenchMover : Component
{
    public Vector3 velocity;
    public int stays;

    protected override void FixedUpdate()
    {
        var p = transform.position + velocity * Time.deltaTime;
        if (p.X < -19f || p.X > 19f) velocity.X = -velocity.X;
        if (p.Z < 1f || p.Z > 37f) velocity.Z = -velocity.Z;
        transform.position = p;
    }

    protected override void OnTriggerStay(Collider other) => stays++;
}
