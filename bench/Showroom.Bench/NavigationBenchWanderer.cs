using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>A customer for the navigation benchmark: on arrival it picks a new spot, on either floor.</summary>
public sealed class NavigationBenchWanderer : Component
{
    public int seed;
    private Random? random;
    private NavMeshAgent? agent;

    protected override void Start()
    {
        random = new Random(seed);
        agent = GetComponent<NavMeshAgent>();
        Next();
    }

    protected override void Update()
    {
        if (agent != null && !agent.pathPending && agent.remainingDistance <= agent.stoppingDistance + 0.05f) Next();
    }

    public void Next() => agent?.SetDestination(BenchShowroom.RandomSpot(random!, upper: random!.Next(3) == 0));
}
