using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>Sends the next few wanderers, in turn, to a new spot every frame, whether or not they have arrived.</summary>
public sealed class NavigationBenchRetargeter : Component
{
    public int perFrame;
    private List<NavigationBenchWanderer> wanderers = new();
    private int next;

    protected override void Start() => wanderers = World.FindAll<NavigationBenchWanderer>();

    protected override void Update()
    {
        if (wanderers.Count == 0) return;
        for (int i = 0; i < perFrame; i++)
        {
            wanderers[next].Next();
            next = (next + 1) % wanderers.Count;
        }
    }
}
