using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along walls, stands on floors,
/// steps up ledges of at most <see cref="stepOffset"/> and walks slopes up to
/// <see cref="slopeLimit"/> degrees. Gravity is the caller's (or <see cref="SimpleMove"/>'s).
/// Only solid colliders stop it, and never those it carries (its own children). The capsule ignores the transform's rotation and scale;
/// <see cref="Collider.center"/> is its middle relative to the object's position.
/// </summary>
public sealed class CharacterController : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    public float stepOffset = 0.3f;
    public float slopeLimit = 45f;
    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float skinWidth = 0.02f;

    private float fallSpeed;

    public bool isGrounded { get; internal set; }
    public CollisionFlags collisionFlags { get; internal set; }
    /// <summary>The motion of the last move per second of that frame.</summary>
    public Vector3 velocity { get; internal set; }

    internal override ColliderShape BuildShape(Vector3 position, Quaternion rotation, Vector3 scale) => ShapeAt(position);

    internal override Vector3 ShapeDimensions => new(radius, height, 0f);

    internal ColliderShape ShapeAt(Vector3 position)
    {
        var c = position + center;
        float half = MathF.Max(0f, height * 0.5f - radius);
        return ColliderShape.Capsule(c - Vector3.UnitY * half, c + Vector3.UnitY * half, radius);
    }

    /// <summary>Moves by <paramref name="motion"/> (world units), stopped and deflected by solids.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isActiveAndEnabled) return CollisionFlags.None;
        return ControllerMotion.Move(this, Engine.Current.GetSystem<PhysicsWorld>(), motion);
    }

    /// <summary>Walks at <paramref name="speed"/> per second (its vertical part ignored) and falls under gravity; returns whether it stands on ground.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.deltaTime;
        var world = Engine.Current.GetSystem<PhysicsWorld>();
        fallSpeed = isGrounded ? -1f : fallSpeed + world.gravity.Y * dt;
        Move(new Vector3(speed.X, fallSpeed, speed.Z) * dt);
        return isGrounded;
    }
}
