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
            var p = Vector3.Zero; var q = Quaternion.Identity; var s = Vector3.One;
            for (var t = go.transform; t != null; t = t.parent)
            {
                var o = t.gameObject;
                if (!o.activeSelf || o.destroyed) { live = false; break; }
                var lr = t.localRotation;
                p = Vector3.Transform(p * t.localScale, lr) + t.localPosition;
                q = lr * q;
                s *= t.localScale;
                found ??= BodyOn(o);
            }
            if (live) shape = c.BuildShape(p, q, s);
        }
        body = live ? found : null;
        isTrigger = c.isTrigger;
        layer = go.layer;
        if (!live) return wasLive && !wasTrigger;
        return isTrigger != wasTrigger || !wasLive || (!isTrigger && (shape.Min != oldMin || shape.Max != oldMax));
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
