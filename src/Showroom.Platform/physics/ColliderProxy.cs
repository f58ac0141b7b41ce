using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The physics world's record of one enabled collider: its world shape as of the last refresh,
/// the body it moves with, and its place in the broad phase. A collider gets a new record each
/// time it is enabled, so re-enabling starts its overlaps afresh.
/// </summary>
internal sealed class ColliderProxy(Collider collider, int id)
{
    public readonly Collider collider = collider;
    public readonly int id = id;
    public ColliderShape shape;
    public bool live, removed, isTrigger;
    /// <summary>The nearest rigid body or character controller on the object or an ancestor.</summary>
    public Component? body;
    public int layer;

    // Broad-phase membership.
    public bool inGrid, oversized;
    public int cx0, cy0, cz0, cx1, cy1, cz1;
    public int queryStamp;
    /// <summary>Moves on each time the collider leaves the grid's cells, which makes its entries there stale.</summary>
    public int placement;

    // The world pose the shape was built from, the transforms it was worked out from, and the measures used.
    private ChainStamp chain;
    private Vector3 posePosition, poseScale, shapeDimensions, shapeCenter;
    private Quaternion poseRotation;

    /// <summary>Reads the collider's state and world pose; returns whether its solid footprint changed.</summary>
    public bool Refresh()
    {
        var c = collider;
        var go = c.gameObject;
        bool wasLive = live, wasTrigger = isTrigger;
        var oldMin = shape.Min; var oldMax = shape.Max;
        live = !removed && !c.destroyed && c.enabled && go.scene != null && !go.destroyed;
        Component? found = null;
        if (live)
        {
            // Most colliders stand still: while no transform of the chain changed, the pose worked
            // out last time still holds, and while the collider's measures hold too, so does the shape.
            bool posed = chain.Length > 0;
            int depth = 0;
            for (var t = go.transform; t != null; t = t.parent, depth++)
            {
                var o = t.gameObject;
                if (!o.activeSelf || o.destroyed) { live = false; break; }
                if (posed && !chain.Matches(depth, t)) posed = false;
                found ??= BodyOn(o);
            }
            if (live)
            {
                if (!posed || depth != chain.Length) { Pose(go.transform, depth); posed = false; }
                var dimensions = c.ShapeDimensions;
                var center = c.center;
                if (!posed || dimensions != shapeDimensions || center != shapeCenter)
                {
                    shape = c.BuildShape(posePosition, poseRotation, poseScale);
                    shapeDimensions = dimensions;
                    shapeCenter = center;
                }
            }
        }
        body = live ? found : null;
        isTrigger = c.isTrigger;
        layer = go.layer;
        if (!live) return wasLive && !wasTrigger;
        return isTrigger != wasTrigger || !wasLive || (!isTrigger && (shape.Min != oldMin || shape.Max != oldMax));
    }

    /// <summary>Works out the world pose up the chain of <paramref name="depth"/> transforms and notes each one's version.</summary>
    private void Pose(Transform from, int depth)
    {
        chain.Begin(depth);
        var p = Vector3.Zero; var q = Quaternion.Identity; var s = Vector3.One;
        int k = 0;
        for (var t = from; t != null; t = t.parent, k++)
        {
            var lr = t.localRotation;
            p = Vector3.Transform(p * t.localScale, lr) + t.localPosition;
            q = lr * q;
            s *= t.localScale;
            chain.Note(k, t);
        }
        posePosition = p; poseRotation = q; poseScale = s;
    }

    private static Component? BodyOn(GameObject o)
    {
        Component? controller = null;
        foreach (var comp in o.components)
        {
            if (comp.destroyed || !comp.enabled) continue;
            if (comp is Rigidbody) return comp;
            if (comp is CharacterController) controller ??= comp;
        }
        return controller;
    }

    /// <summary>Alive, enabled and in an active object right now (a handler may have changed it this step).</summary>
    public bool LiveNow => !removed && collider.isActiveAndEnabled;

    public bool MovesWithController => body is CharacterController;
}
