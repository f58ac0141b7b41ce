using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Moves the non-kinematic rigid bodies each physics step: gravity into velocity, velocity into
/// position, then out of the solids they entered, losing the velocity that points into them.
/// Bodies do not spin and do not push one another.
/// </summary>
internal static class BodyMotion
{
    [ThreadStatic] private static List<ColliderProxy>? scratch;
    [ThreadStatic] private static List<Collider>? own;
    [ThreadStatic] private static List<Rigidbody>? moving;

    public static void Step(PhysicsWorld world, List<Rigidbody> bodies, float dt)
    {
        var near = scratch ??= new List<ColliderProxy>();
        var mine = own ??= new List<Collider>();
        // A copy, since moving a body can run code that adds or removes bodies; kept between steps.
        var each = moving ??= new List<Rigidbody>();
        each.Clear();
        each.AddRange(bodies);
        foreach (var b in each)
        {
            if (b.isKinematic || !b.isActiveAndEnabled) continue;
            if (b.useGravity) b.velocity += world.gravity * dt;
            b.transform.position += b.velocity * dt;
            mine.Clear();
            b.gameObject.CollectInChildren(mine, includeInactive: false);
            foreach (var c in mine)
            {
                if (c.isTrigger || c.proxy == null || c is CharacterController) continue;
                for (int iteration = 0; iteration < 3; iteration++)
                {
                    world.Refresh(c.proxy);
                    if (!c.proxy.live) break;
                    near.Clear();
                    world.Query(c.proxy.shape.Min, c.proxy.shape.Max, near);
                    if (!PushOut(b, c.proxy, near)) break;
                }
            }
        }
        near.Clear();
        mine.Clear();
        each.Clear();
    }

    private static bool PushOut(Rigidbody b, ColliderProxy self, List<ColliderProxy> near)
    {
        foreach (var o in near)
        {
            if (o == self || !o.live || o.isTrigger || o.body == b) continue;
            if (!ShapeContact.Resolve(self.shape, o.shape, out var n, out float depth) || depth <= 1e-5f) continue;
            b.transform.position += n * depth;
            float into = Vector3.Dot(b.velocity, n);
            if (into < 0f) b.velocity -= n * into;
            return true;
        }
        return false;
    }
}
