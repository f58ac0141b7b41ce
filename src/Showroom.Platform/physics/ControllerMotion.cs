using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The character controller's move in three passes: up by the step height, across by the
/// horizontal motion, then down by the step height plus the fall. Each pass advances in small
/// steps and pushes the capsule out of the solids it enters, keeping the part of the motion that
/// runs along them (the slide). Ledges no higher than the step are thus climbed; slopes steeper
/// than the limit act as walls when walking and are not ground when landing.
/// </summary>
internal static class ControllerMotion
{
    private enum Pass { Up, Across, Down }

    [ThreadStatic] private static List<ColliderProxy>? scratch;

    public static CollisionFlags Move(CharacterController cc, PhysicsWorld world, Vector3 motion)
    {
        world.SyncForQuery();
        var solids = scratch ??= new List<ColliderProxy>();
        var start = cc.transform.position;
        Gather(cc, world, start, motion, solids);

        float cosLimit = MathF.Cos(Math.Clamp(cc.slopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
        var flags = CollisionFlags.None;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float vertical = motion.Y;
        var pos = start;
        float stepTop = start.Y + cc.stepOffset + cc.skinWidth;

        float lift = 0f;
        if (vertical > 0f) pos = Slide(cc, solids, pos, new Vector3(0f, vertical, 0f), Pass.Up, cosLimit, stepTop, ref flags, out _);
        if (cc.isGrounded && horizontal.LengthSquared() > 1e-12f && cc.stepOffset > 0f)
        {
            float before = pos.Y;
            pos = Slide(cc, solids, pos, new Vector3(0f, cc.stepOffset, 0f), Pass.Up, cosLimit, stepTop, ref flags, out _);
            lift = MathF.Max(0f, pos.Y - before);
        }
        pos = Slide(cc, solids, pos, horizontal, Pass.Across, cosLimit, stepTop, ref flags, out _);
        float down = lift + MathF.Max(0f, -vertical);
        if (vertical <= 0f) down += cc.skinWidth * 2f; // a short probe, so standing still still finds the ground
        pos = Slide(cc, solids, pos, new Vector3(0f, -down, 0f), Pass.Down, cosLimit, stepTop, ref flags, out bool landed);

        cc.isGrounded = landed;
        cc.collisionFlags = flags;
        float dt = Time.deltaTime;
        cc.velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        cc.transform.position = pos;
        if (cc.proxy != null) world.Refresh(cc.proxy);
        solids.Clear();
        return flags;
    }

    private static void Gather(CharacterController cc, PhysicsWorld world, Vector3 start, Vector3 motion, List<ColliderProxy> into)
    {
        into.Clear();
        float reach = cc.height * 0.5f + cc.radius + cc.skinWidth * 3f + cc.stepOffset + 0.1f;
        var c = start + cc.center;
        var min = Vector3.Min(c, c + motion) - new Vector3(reach);
        var max = Vector3.Max(c, c + motion) + new Vector3(reach);
        world.Query(min, max, into);
        // What the character carries (its own subtree) never stands in its way.
        // (A loop rather than RemoveAll, whose closure over the controller would be garbage every move.)
        int kept = 0;
        for (int i = 0; i < into.Count; i++)
        {
            var p = into[i];
            if (!p.live || p.isTrigger || p.body == cc || p.collider.transform.IsChildOf(cc.transform)) continue;
            into[kept++] = p;
        }
        into.RemoveRange(kept, into.Count - kept);
    }

    private static Vector3 Slide(CharacterController cc, List<ColliderProxy> solids, Vector3 pos, Vector3 delta, Pass pass, float cosLimit, float stepTop, ref CollisionFlags flags, out bool landed)
    {
        landed = false;
        float dist = delta.Length();
        float r = cc.radius, reach = r + cc.skinWidth;
        int steps = Math.Clamp((int)MathF.Ceiling(dist / MathF.Max(r * 0.4f, 0.01f)), 1, 200);
        var step = delta / steps;
        for (int i = 0; i < steps; i++)
        {
            pos += step;
            for (int iteration = 0; iteration < 4; iteration++)
            {
                bool pushed = false;
                var shape = cc.ShapeAt(pos);
                foreach (var s in solids)
                {
                    if (!ShapeContact.Capsule(shape.PointA, shape.PointB, reach, s.shape, out var n, out float depth, out var touched, out bool onEdge)) continue;
                    // Resting on the edge of a step low enough to climb is standing: the contact's tilt there says nothing about the surface.
                    bool walkable = n.Y > 0.01f && (n.Y >= cosLimit || (onEdge && pass == Pass.Down && touched.Y <= stepTop));
                    if (n.Y < -0.5f) flags |= CollisionFlags.Above;
                    else if (walkable) flags |= CollisionFlags.Below;
                    else flags |= CollisionFlags.Sides;
                    if (pass == Pass.Down && walkable)
                    {
                        // Rise straight up out of the ground so that standing on a slope does not creep downhill.
                        landed = true;
                        depth /= n.Y;
                        n = Vector3.UnitY;
                    }
                    if (pass == Pass.Across && !walkable)
                    {
                        // Too steep to walk up (or an overhang): push back horizontally, like a wall.
                        var flat = new Vector3(n.X, 0f, n.Z);
                        float len = flat.Length();
                        if (len < 1e-4f) continue;
                        n = flat / len;
                        depth /= MathF.Max(len, 0.3f);
                    }
                    if (depth <= 1e-6f) continue;
                    pos += n * depth;
                    shape = cc.ShapeAt(pos);
                    float into = Vector3.Dot(step, n);
                    if (into < 0f) step -= n * into;
                    pushed = true;
                }
                if (!pushed) break;
            }
            if (landed) break;
        }
        return pos;
    }
}
