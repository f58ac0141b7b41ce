using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Walks its object over the walkable surfaces to a destination along a searched path, around
/// obstacles and up the stairs; its height follows the surface and it turns to face where it
/// goes. A destination off the walkable area is replaced by the nearest point the agent can
/// reach. The path is found by the <see cref="NavigationSystem"/> after the frame's Update (so
/// <see cref="pathPending"/> is set until then); agents keep a little apart from each other.
/// </summary>
public sealed class NavMeshAgent : Component
{
    public float speed = 3.5f;
    public float acceleration = 8f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 120f;
    public float stoppingDistance;
    /// <summary>How close other agents may come (their radii added).</summary>
    public float radius = 0.35f;
    /// <summary>Height of the object's position above the surface.</summary>
    public float baseOffset;
    public bool updateRotation = true;
    /// <summary>Slow down before the end of the path instead of arriving at full speed.</summary>
    public bool autoBraking = true;

    internal List<Vector3> corners = new();
    internal int cornerIndex;
    internal int span = -1;
    internal float currentSpeed;
    internal bool queued, arrived, placed;
    internal Vector3 target, lastPosition;

    /// <summary>While set the agent stands still, keeping its path and destination.</summary>
    public bool isStopped { get; set; }

    public bool pathPending { get; internal set; }

    public bool hasPath => corners.Count > 0;

    /// <summary>Along the path to its end; infinite while a path is pending, 0 without a path.</summary>
    public float remainingDistance { get; internal set; }

    public Vector3 velocity { get; internal set; }

    public Vector3 destination
    {
        get => target;
        set => SetDestination(value);
    }

    /// <summary>The corner the agent is heading for (its own position without a path).</summary>
    public Vector3 steeringTarget => hasPath ? corners[Math.Min(cornerIndex, corners.Count - 1)] : transform.position;

    /// <summary>The path's corners, from where it started to its end.</summary>
    public IReadOnlyList<Vector3> pathCorners => corners;

    public bool isOnNavMesh => span >= 0 || Engine.Current.GetSystem<NavigationSystem>().Locate(transform.position) >= 0;

    /// <summary>Asks for a path to <paramref name="point"/>; false when the agent is not on walkable ground (nothing changes then).</summary>
    public bool SetDestination(Vector3 point) => isActiveAndEnabled && Engine.Current.GetSystem<NavigationSystem>().Request(this, point);

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        cornerIndex = 0;
        pathPending = false;
        remainingDistance = 0f;
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to <paramref name="position"/> at once, without a path; false off the walkable area.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        transform.position = position;
        span = -1;
        return Engine.Current.GetSystem<NavigationSystem>().Locate(position) >= 0;
    }

    protected internal override void OnEnable() => Engine.Current.GetSystem<NavigationSystem>().AddAgent(this);

    protected internal override void OnDisable()
    {
        Engine.CurrentOrNull?.FindSystem<NavigationSystem>()?.RemoveAgent(this);
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }

    protected internal override void OnCloned(Component original)
    {
        corners = new List<Vector3>();
        cornerIndex = 0; span = -1; currentSpeed = 0f;
        queued = arrived = placed = false;
        pathPending = false; remainingDistance = 0f; velocity = Vector3.Zero;
    }
}
