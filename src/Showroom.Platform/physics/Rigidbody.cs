using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Makes its object's colliders (and its descendants') take part in trigger events. A kinematic
/// body moves only by its transform; a non-kinematic one is moved by its velocity (and gravity
/// when <see cref="useGravity"/> is set) each physics step and stopped by solids.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic = true;
    public bool useGravity;
    public Vector3 velocity;

    public Vector3 position { get => transform.position; set => transform.position = value; }

    /// <summary>Moves the body (a kinematic one as well) to <paramref name="target"/>.</summary>
    public void MovePosition(Vector3 target) => transform.position = target;

    protected internal override void OnEnable() => Engine.Current.GetSystem<PhysicsWorld>().AddBody(this);

    protected internal override void OnDisable() => Engine.CurrentOrNull?.FindSystem<PhysicsWorld>()?.RemoveBody(this);
}
