using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Keeps the obstacles the agents walk around: every solid collider that is not part of a
/// walkable surface, of a character controller or of an agent, and every NavObstacle. Each
/// frame it notes which appeared, went or moved, as ground-plan rectangles to re-carve. The
/// colliders are kept apart from the NavObstacles, so a frame in which no solid changed reads
/// only the NavObstacles.
/// </summary>
internal sealed class NavObstacleTracker
{
    private sealed class Entry
    {
        public ColliderShape shape;
        public bool excluded;
        public int seen;
    }

    private readonly Dictionary<object, Entry> colliders = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Entry> navObstacles = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> gone = new();
    private int stamp, physicsVersion = int.MinValue;
    private bool obstaclesChanged = true;

    public readonly List<(Vector2 min, Vector2 max)> Dirty = new();

    public void ObstaclesChanged() => obstaclesChanged = true;

    /// <summary>Forgets everything, so the next refresh reports every obstacle as new.</summary>
    public void Reset()
    {
        colliders.Clear();
        navObstacles.Clear();
        physicsVersion = int.MinValue;
        obstaclesChanged = true;
    }

    public void Refresh(PhysicsWorld? physics, List<NavObstacle> obstacles)
    {
        Dirty.Clear();
        bool physicsChanged = physics != null && physics.SolidVersion != physicsVersion;
        if (!physicsChanged && !obstaclesChanged && obstacles.Count == 0) return;
        stamp++;
        // The colliders are read again only when a solid appeared, went or moved.
        if (physics != null && physicsChanged)
        {
            physicsVersion = physics.SolidVersion;
            foreach (var p in physics.Proxies)
                if (p.live && !p.isTrigger) Note(colliders, p.collider, p.shape, p);
            DropUnseen(colliders);
        }
        foreach (var o in obstacles)
            if (o.isActiveAndEnabled) Note(navObstacles, o, o.WorldShape(), null);
        obstaclesChanged = false;
        DropUnseen(navObstacles);
    }

    /// <summary>Forgets the entries this refresh did not see, marking where they stood.</summary>
    private void DropUnseen(Dictionary<object, Entry> entries)
    {
        gone.Clear();
        foreach (var (key, e) in entries)
            if (e.seen != stamp) { gone.Add(key); if (!e.excluded) Mark(e.shape); }
        foreach (var key in gone) entries.Remove(key);
    }

    private void Note(Dictionary<object, Entry> entries, object key, in ColliderShape shape, ColliderProxy? proxy)
    {
        if (!entries.TryGetValue(key, out var e))
        {
            e = new Entry { shape = shape, excluded = proxy != null && Excluded(proxy), seen = stamp };
            entries[key] = e;
            if (!e.excluded) Mark(shape);
            return;
        }
        e.seen = stamp;
        if (e.shape.Min == shape.Min && e.shape.Max == shape.Max && e.shape.Center == shape.Center && e.shape.AxisX == shape.AxisX) return;
        if (!e.excluded) { Mark(e.shape); Mark(shape); }
        e.shape = shape;
    }

    private static bool Excluded(ColliderProxy p) =>
        p.body is CharacterController || p.collider.GetComponentInParent<NavSurface>() != null || p.collider.GetComponentInParent<NavMeshAgent>() != null;

    private void Mark(in ColliderShape s) => Dirty.Add((new Vector2(s.Min.X, s.Min.Z), new Vector2(s.Max.X, s.Max.Z)));

    /// <summary>The obstacles whose ground plan meets the rectangle.</summary>
    public void Collect(Vector2 min, Vector2 max, List<ColliderShape> into)
    {
        into.Clear();
        Collect(colliders, min, max, into);
        Collect(navObstacles, min, max, into);
    }

    private static void Collect(Dictionary<object, Entry> entries, Vector2 min, Vector2 max, List<ColliderShape> into)
    {
        foreach (var e in entries.Values)
            if (!e.excluded && e.shape.Min.X <= max.X && e.shape.Max.X >= min.X && e.shape.Min.Z <= max.Y && e.shape.Max.Z >= min.Y)
                into.Add(e.shape);
    }
}
