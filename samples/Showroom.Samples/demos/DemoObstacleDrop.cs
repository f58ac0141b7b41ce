using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>Sets an object down after a delay (a car placed while the agents walk), so they must find a way round it.</summary>
internal sealed class DemoObstacleDrop : Component
{
    public GameObject? obstacle;
    public float delay = 8f;

    protected override void Start()
    {
        if (obstacle.IsAlive()) obstacle.SetActive(false);
        Invoke(() => { if (obstacle.IsAlive()) obstacle.SetActive(true); }, delay);
    }
}
