using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The engine's physics: every enabled collider of an active object, a broad phase over them,
/// trigger events after each physics step, ray casts and the solid contacts that character
/// controllers and moving bodies slide against. Reach it with engine.GetSystem&lt;PhysicsWorld&gt;().
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<ColliderProxy> proxies = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly TriggerTracker triggers = new();
    private int nextId = 1;
    private bool structureChanged;
    private int syncedFrame = -1, syncedStep = -1, stepCount;

    internal BroadPhaseGrid Grid { get; } = new(4f);

    public Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>Whether ray casts report trigger volumes; off, as the project's physics setting.</summary>
    public bool queriesHitTriggers;

    /// <summary>Changes whenever a solid collider appears, goes, moves or changes shape (navigation re-carves on it).</summary>
    public int SolidVersion { get; private set; }

    /// <summary>The enabled colliders, in the order they were enabled.</summary>
    public IEnumerable<Collider> Colliders
    {
        get { foreach (var p in proxies) if (!p.removed) yield return p.collider; }
    }

    public int TriggerPairCount => triggers.Count;

    internal IReadOnlyList<ColliderProxy> Proxies => proxies;

    internal void Add(Collider c)
    {
        if (c.proxy is { removed: false }) return;
        c.proxy = new ColliderProxy(c, nextId++);
        proxies.Add(c.proxy);
        structureChanged = true;
    }

    internal void Remove(Collider c)
    {
        var p = c.proxy;
        if (p == null || p.removed) return;
        p.removed = true;
        p.live = false;
        Grid.Remove(p);
        if (!p.isTrigger) SolidVersion++;
        c.proxy = null;
        structureChanged = true;
    }

    internal void AddBody(Rigidbody b) { if (!bodies.Contains(b)) bodies.Add(b); }
    internal void RemoveBody(Rigidbody b) => bodies.Remove(b);

    public override void FixedStep(float dt)
    {
        stepCount++;
        if (bodies.Count > 0) BodyMotion.Step(this, bodies, dt);
        Sync();
        triggers.Step(this);
    }

    /// <summary>Reads every collider's state and world pose now.</summary>
    public void SyncTransforms() => Sync();

    /// <summary>Before a query: brings the world up to date unless nothing can have changed since the last read this frame.</summary>
    internal void SyncForQuery()
    {
        int frame = Engine.Time.frameCount;
        if (!structureChanged && frame == syncedFrame && stepCount == syncedStep) return;
        Sync();
    }

    private void Sync()
    {
        if (structureChanged) proxies.RemoveAll(static p => p.removed);
        structureChanged = false;
        syncedFrame = Engine.Time.frameCount;
        syncedStep = stepCount;
        foreach (var p in proxies) Refresh(p);
    }

    /// <summary>Re-reads one collider (after its object was moved by a controller or body).</summary>
    internal void Refresh(ColliderProxy p)
    {
        bool footprintChanged = p.Refresh();
        if (p.live) Grid.Place(p); else Grid.Remove(p);
        if (footprintChanged && !p.MovesWithController) SolidVersion++;
    }

    internal void Query(Vector3 min, Vector3 max, List<ColliderProxy> into) => Grid.Query(min, max, into);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.AllLayers)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        SyncForQuery();
        float best = maxDistance;
        ColliderProxy? bestProxy = null;
        Vector3 bestNormal = default;
        foreach (var p in proxies)
        {
            if (!p.live || (p.isTrigger && !queriesHitTriggers)) continue;
            if (p.layer == LayerMask.IgnoreRaycastLayer || (layerMask & (1 << p.layer)) == 0) continue;
            if (!ShapeRaycast.HitsBounds(p.shape.Min, p.shape.Max, origin, dir, best)) continue;
            if (ShapeRaycast.Cast(p.shape, origin, dir, best, out float t, out var n) && t <= best)
            {
                best = t; bestProxy = p; bestNormal = n;
            }
        }
        if (bestProxy == null) return false;
        hit = new RaycastHit(origin + dir * best, bestNormal, best, bestProxy.collider);
        return true;
    }
}
