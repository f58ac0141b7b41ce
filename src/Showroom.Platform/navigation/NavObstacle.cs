using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A box of <see cref="size"/> around <see cref="center"/> (local space) that agents walk around,
/// for objects without a solid collider of their own. It follows its transform.
/// </summary>
public sealed class NavObstacle : Component
{
    public Vector3 size = Vector3.One;
    public Vector3 center;

    internal ColliderShape WorldShape()
    {
        WorldPose.Of(transform, out var p, out var q, out var s);
        return ColliderShape.Box(p + Vector3.Transform(center * s, q), q, size * s * 0.5f);
    }

    protected internal override void OnEnable() => Engine.Current.GetSystem<NavigationSystem>().AddObstacle(this);

    protected internal override void OnDisable() => Engine.CurrentOrNull?.FindSystem<NavigationSystem>()?.RemoveObstacle(this);
}
