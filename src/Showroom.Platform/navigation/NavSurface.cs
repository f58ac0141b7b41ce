using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Marks walkable ground for the agents: a rectangle of <see cref="size"/> (local x by z) on the
/// object's local XZ plane through <see cref="center"/>. Tilt the object to make a ramp or a flight
/// of stairs (the plane through the step edges). A zero size takes the top face of the object's
/// BoxCollider. Colliders on this object and its children are part of the ground, never obstacles.
/// </summary>
public sealed class NavSurface : Component
{
    public Vector2 size;
    public Vector3 center;

    internal bool TryGetPlane(out SurfacePlane plane)
    {
        plane = default;
        var c = center; var s = size;
        if (s == Vector2.Zero)
        {
            var box = GetComponent<BoxCollider>();
            if (box == null) return false;
            c = box.center + new Vector3(0f, box.size.Y * 0.5f, 0f);
            s = new Vector2(box.size.X, box.size.Z);
        }
        WorldPose.Of(transform, out var p, out var q, out var scale);
        plane = new SurfacePlane(
            p + Vector3.Transform(c * scale, q),
            Vector3.Transform(new Vector3(s.X * 0.5f * scale.X, 0f, 0f), q),
            Vector3.Transform(new Vector3(0f, 0f, s.Y * 0.5f * scale.Z), q));
        return plane.IsWalkableShape;
    }

    protected internal override void OnEnable() => Engine.Current.GetSystem<NavigationSystem>().AddSurface(this);

    protected internal override void OnDisable() => Engine.CurrentOrNull?.FindSystem<NavigationSystem>()?.RemoveSurface(this);
}
