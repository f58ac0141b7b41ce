using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Base of box, sphere and capsule colliders: solid, or a trigger. <see cref="center"/> is in
/// local space. An enabled collider of an active object takes part in the physics world; it
/// follows its transform, read at every physics step.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public Vector3 center;

    internal ColliderProxy? proxy;

    /// <summary>The rigid body this collider moves with: on its own object or an ancestor.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>() is { } rb && rb.IsAlive() ? rb : null;

    /// <summary>World bounds from the current transform.</summary>
    public Bounds bounds => GetWorldShape().Bounds;

    /// <summary>The shape in world space from the current transform.</summary>
    public ColliderShape GetWorldShape()
    {
        WorldPose.Of(transform, out var p, out var q, out var s);
        return BuildShape(p, q, s);
    }

    /// <summary>The nearest point of the collider to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => GetWorldShape().ClosestPoint(point);

    internal abstract ColliderShape BuildShape(Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>The collider's own measures that <see cref="BuildShape"/> reads besides <see cref="center"/> (so a world shape can be kept while none changes).</summary>
    internal abstract Vector3 ShapeDimensions { get; }

    protected internal override void OnEnable() => Engine.Current.GetSystem<PhysicsWorld>().Add(this);

    protected internal override void OnDisable() => Engine.CurrentOrNull?.FindSystem<PhysicsWorld>()?.Remove(this);

    protected internal override void OnCloned(Component original) => proxy = null;

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
