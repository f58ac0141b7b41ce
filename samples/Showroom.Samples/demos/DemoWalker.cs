/*
 * Drives a navigation agent round a list of stops. Start sends it to the first, and Update waits
 * there for the pause before Go sets the next.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>Sends its agent from stop to stop in a loop, waiting a moment at each.</summary>
internal sealed class DemoWalker : Component
{
    public Vector3[] stops = [];
    public float pause = 2f;

    private NavMeshAgent? agent;
    private int next;
    private float waited;

    public int arrivals { get; private set; }

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        Go();
    }

    protected override void Update()
    {
        if (!agent.IsAlive() || stops.Length == 0 || agent.pathPending || !agent.hasPath) return;
        if (agent.remainingDistance > agent.stoppingDistance + 0.05f) { waited = 0f; return; }
        // A zero wait marks a stop not yet counted, as travelling resets it.
        if (waited == 0f) arrivals++;
        waited += Time.deltaTime;
        if (waited < pause) return;
        waited = 0f;
        // Wraps to the start: with three stops, 2 is followed by 0.
        next = (next + 1) % stops.Length;
        Go();
    }

    private void Go()
    {
        if (agent.IsAlive() && stops.Length > 0) agent.SetDestination(stops[next]);
    }
}
