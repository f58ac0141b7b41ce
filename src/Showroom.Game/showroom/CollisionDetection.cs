using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The carried ramp's collision watcher: every entry turns the free-mode place control off, every exit on.</summary>
public sealed class CollisionDetection : Component
{
    private GameManager? manager;

    protected override void Awake() => manager = GameManager.instance;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("ramp") || other.CompareTag("pricearea")) Log.Info("statement 1 " + other.name);
        else if (other.CompareTag("Player")) Log.Info("statement 2 " + other.name);
        Log.Info("statement 3 " + other.name);
        if (manager.IsAlive() && manager!.now_spawn.IsAlive()) manager.now_spawn.interactable = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (manager.IsAlive() && manager!.now_spawn.IsAlive()) manager.now_spawn.interactable = true;
    }
}
