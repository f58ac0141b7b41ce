namespace Showroom.Platform;

/// <summary>
/// Finds the trigger overlaps of one physics step and raises enter, stay and leave. A pair counts
/// when one of the two colliders is a trigger and one side moves with a rigid body or character
/// controller (the two not the same body). Enter and stay go out first, in the order found, then
/// the leaves of pairs that ended. When a pair ends because one collider went away (disabled,
/// destroyed, object deactivated), only the side still present hears the leave.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly Dictionary<long, TriggerPair> pairs = new();
    private readonly List<TriggerPair> order = new();
    private readonly List<(TriggerPair pair, bool isNew)> found = new();
    private readonly List<ColliderProxy> candidates = new();
    private readonly Stack<TriggerPair> spare = new();
    private int step;

    public int Count => pairs.Count;

    public void Step(PhysicsWorld world)
    {
        step++;
        found.Clear();
        var proxies = world.Proxies;
        for (int i = 0; i < proxies.Count; i++)
        {
            var p = proxies[i];
            if (!p.live || p.body == null) continue;
            candidates.Clear();
            world.Query(p.shape.Min, p.shape.Max, candidates);
            foreach (var q in candidates) Consider(p, q);
        }
        foreach (var (pair, isNew) in found) Raise(pair, isNew);
        EndUnseen();
    }

    private void Consider(ColliderProxy p, ColliderProxy q)
    {
        if (q == p || !q.live || (!p.isTrigger && !q.isTrigger) || q.body == p.body) return;
        if (q.body != null && q.id < p.id) return; // q, a mover too, found this pair in its own turn
        if (!ShapeOverlap.Test(p.shape, q.shape)) return;
        long key = TriggerPair.Key(p, q);
        if (pairs.TryGetValue(key, out var pair))
        {
            pair.seenStep = step;
            found.Add((pair, false));
            return;
        }
        pair = spare.TryPop(out var free) ? free : new TriggerPair();
        if (p.id < q.id) pair.Reset(p, q); else pair.Reset(q, p);
        pair.seenStep = step;
        pairs[key] = pair;
        order.Add(pair);
        found.Add((pair, true));
    }

    private void Raise(TriggerPair pair, bool isNew)
    {
        var handler = isNew ? DispatchFlags.TriggerEnter : DispatchFlags.TriggerStay;
        // A handler earlier in this step may have switched either collider off.
        if (!pair.a.LiveNow || !pair.b.LiveNow) { if (isNew && !pair.entered) Drop(pair); return; }
        TriggerDelivery.Send(handler, pair.a, pair.b.collider);
        if (isNew) pair.entered = true;
        if (!pair.a.LiveNow || !pair.b.LiveNow) return;
        TriggerDelivery.Send(handler, pair.b, pair.a.collider);
    }

    private void Drop(TriggerPair pair)
    {
        pair.ended = true;
        pairs.Remove(TriggerPair.Key(pair.a, pair.b));
    }

    private void EndUnseen()
    {
        bool any = false;
        for (int i = 0; i < order.Count; i++)
        {
            var pair = order[i];
            if (pair.ended) { any = true; continue; }
            if (pair.seenStep == step) continue;
            Drop(pair);
            any = true;
            if (!pair.entered) continue;
            if (pair.a.LiveNow) TriggerDelivery.Send(DispatchFlags.TriggerExit, pair.a, pair.b.collider);
            if (pair.b.LiveNow) TriggerDelivery.Send(DispatchFlags.TriggerExit, pair.b, pair.a.collider);
        }
        if (!any) return;
        int kept = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var pair = order[i];
            if (pair.ended) spare.Push(pair.Reset(null!, null!));
            else order[kept++] = pair;
        }
        order.RemoveRange(kept, order.Count - kept);
    }
}
