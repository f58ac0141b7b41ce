using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The engine's navigation: builds the walkable grid from the NavSurfaces (again whenever one
/// appears, goes or moves), carves out the obstacles as they appear, go or move, finds the
/// agents' paths (A*, a budget of search work per frame; the rest wait with pathPending set)
/// and steps the agents, once per frame after Update.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    public float cellSize = 0.5f;
    /// <summary>Clearance kept from obstacles.</summary>
    public float agentRadius = 0.35f;
    public float agentHeight = 1.8f;
    /// <summary>Highest step between neighbouring cells, and the steepest slope, that agents walk.</summary>
    public float stepHeight = 0.35f;
    public float maxSlope = 45f;
    /// <summary>Grid cells a frame's path searches may expand before the rest wait for the next frame.</summary>
    public int searchBudget = 8000;

    private readonly List<NavSurface> surfaces = new();
    private readonly List<NavObstacle> obstacles = new();
    private readonly List<NavMeshAgent> agents = new();
    private readonly List<NavPusher> pushers = new();
    private readonly Queue<NavMeshAgent> requests = new();
    private readonly NavObstacleTracker tracker = new();
    private readonly NavPlanner planner = new();
    private readonly AgentNeighbours neighbours = new();
    private readonly List<SurfacePlane> planes = new();
    private readonly List<ColliderShape> shapes = new();
    private SurfacePlane[] built = [];
    private NavGrid? grid;

    /// <summary>Paths found and grid cells expanded so far (for measurements).</summary>
    public long PathsFound { get; private set; }
    public long CellsExpanded { get; private set; }
    public int PendingRequests => requests.Count;
    /// <summary>Times the walkable grid was built from the surfaces (for measurements).</summary>
    public int GridBuilds { get; private set; }
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    internal void AddSurface(NavSurface s) { if (!surfaces.Contains(s)) surfaces.Add(s); }
    internal void RemoveSurface(NavSurface s) => surfaces.Remove(s);
    internal void AddObstacle(NavObstacle o) { if (!obstacles.Contains(o)) obstacles.Add(o); tracker.ObstaclesChanged(); }
    internal void RemoveObstacle(NavObstacle o) { obstacles.Remove(o); tracker.ObstaclesChanged(); }
    internal void AddAgent(NavMeshAgent a) { if (!agents.Contains(a)) agents.Add(a); }
    internal void AddPusher(NavPusher p) { if (!pushers.Contains(p)) pushers.Add(p); }
    internal void RemovePusher(NavPusher p) => pushers.Remove(p);

    internal void RemoveAgent(NavMeshAgent a)
    {
        agents.Remove(a);
        a.span = -1;
        a.placed = false;
    }

    /// <summary>The new scene's grid is built with the scene, not in its first frame.</summary>
    public override void SceneLoaded(Scene scene) => Current();

    public override void Update()
    {
        var g = Current();
        if (g == null) return;
        ServeRequests(g);
        AgentMover.Step(this, g, agents, pushers, neighbours, Engine.Time.deltaTime);
    }

    /// <summary>The grid as of now: rebuilt if the surfaces changed, re-carved where obstacles changed.</summary>
    internal NavGrid? Current()
    {
        planes.Clear();
        foreach (var s in surfaces)
            if (s.isActiveAndEnabled && s.TryGetPlane(out var p)) planes.Add(p);
        bool nothingToBuild = grid == null && planes.Count == 0 && built.Length == 0;
        if (!nothingToBuild && (grid == null || planes.Count != built.Length || !Same(planes, built))) Rebuild();
        if (grid != null) Recarve(grid);
        return grid;
    }

    private static bool Same(List<SurfacePlane> a, SurfacePlane[] b)
    {
        for (int i = 0; i < b.Length; i++) if (!a[i].SameAs(b[i])) return false;
        return true;
    }

    private void Rebuild()
    {
        built = planes.ToArray();
        grid = NavGridBuilder.Build(built, this);
        GridBuilds++;
        tracker.Reset();
        foreach (var a in agents) { a.span = -1; if (a.hasPath || a.pathPending) Replan(a); }
    }

    private void Recarve(NavGrid g)
    {
        var physics = Engine.FindSystem<PhysicsWorld>();
        physics?.SyncForQuery();
        tracker.Refresh(physics, obstacles);
        if (tracker.Dirty.Count == 0) return;
        float r = agentRadius;
        foreach (var (min, max) in tracker.Dirty)
        {
            var lo = min - new Vector2(r); var hi = max + new Vector2(r);
            tracker.Collect(lo, hi, shapes);
            g.CellCoords(lo.X, lo.Y, out int x0, out int z0);
            g.CellCoords(hi.X, hi.Y, out int x1, out int z1);
            NavCarver.Carve(g, this, x0, z0, x1, z1, shapes);
        }
        NavCarver.Regions(g);
        foreach (var a in agents)
            if (a.hasPath && !a.pathPending && Crosses(a, tracker.Dirty)) Replan(a);
    }

    private bool Crosses(NavMeshAgent a, List<(Vector2 min, Vector2 max)> rects)
    {
        var from = a.transform.position;
        for (int k = Math.Min(a.cornerIndex, a.corners.Count - 1); k < a.corners.Count; k++)
        {
            var to = a.corners[k];
            foreach (var (min, max) in rects)
                if (SegmentMeetsRect(from, to, min - new Vector2(agentRadius), max + new Vector2(agentRadius))) return true;
            from = to;
        }
        return false;
    }

    private static bool SegmentMeetsRect(Vector3 a, Vector3 b, Vector2 min, Vector2 max)
    {
        float t0 = 0f, t1 = 1f;
        var c = (min + max) * 0.5f; var h = (max - min) * 0.5f;
        return ShapeMath.Slab(a.X - c.X, b.X - a.X, h.X, ref t0, ref t1) && ShapeMath.Slab(a.Z - c.Y, b.Z - a.Z, h.Y, ref t0, ref t1);
    }

    internal bool Request(NavMeshAgent a, Vector3 point)
    {
        var g = Current();
        if (g == null || Locate(a.transform.position) < 0) return false;
        a.target = point;
        Replan(a);
        return true;
    }

    internal void Replan(NavMeshAgent a)
    {
        a.pathPending = true;
        a.remainingDistance = float.PositiveInfinity;
        if (a.queued) return;
        a.queued = true;
        requests.Enqueue(a);
    }

    private void ServeRequests(NavGrid g)
    {
        int budget = searchBudget;
        while (requests.Count > 0 && budget > 0)
        {
            var a = requests.Dequeue();
            a.queued = false;
            if (!a.pathPending || !a.isActiveAndEnabled) { a.pathPending = false; continue; }
            budget -= Math.Max(1, Plan(g, a));
        }
    }

    private int Plan(NavGrid g, NavMeshAgent a)
    {
        a.pathPending = false;
        var from = a.transform.position;
        int start = Locate(from);
        if (start < 0) { a.ResetPath(); return 1; }
        int expanded = planner.Find(g, start, from, a.target, a.corners, out bool found);
        CellsExpanded += expanded;
        if (!found) { a.ResetPath(); return expanded; }
        PathsFound++;
        a.cornerIndex = 1;
        a.arrived = false;
        a.remainingDistance = AgentMover.Remaining(a, from);
        return expanded;
    }

    /// <summary>The walkable span an agent standing at p starts from (the nearest within 3 m), or -1.</summary>
    internal int Locate(Vector3 p)
    {
        var g = grid;
        if (g == null) return -1;
        int s = g.SpanAt(p, 0.6f, 1.5f, region: -1);
        return s >= 0 ? s : g.Nearest(p, -1, 3f);
    }

    /// <summary>The span under p, blocked or not, for following the ground; -1 off every surface.</summary>
    internal int LocateAny(Vector3 p)
    {
        var g = grid;
        if (g == null) return -1;
        int s = g.SpanAt(p, 0.6f, 1.5f);
        return s >= 0 ? s : g.Nearest(p, -1, 3f);
    }

    /// <summary>The nearest point of the walkable area within <paramref name="maxDistance"/> of p.</summary>
    public bool SamplePosition(Vector3 p, float maxDistance, out Vector3 onArea)
    {
        onArea = p;
        var g = Current();
        if (g == null) return false;
        int s = g.Nearest(p, -1, maxDistance);
        if (s < 0) return false;
        onArea = g.ClampToSpan(s, p);
        return true;
    }

    /// <summary>A path now, without an agent: its corners from <paramref name="from"/> to the reachable point nearest <paramref name="to"/>.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var g = Current();
        int start = g == null ? -1 : Locate(from);
        if (g == null || start < 0) return false;
        CellsExpanded += planner.Find(g, start, from, to, corners, out bool found);
        return found;
    }
}
