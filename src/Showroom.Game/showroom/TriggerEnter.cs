using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The entrance trigger: tells the showroom while the player stands inside it (the welcome is shown then).</summary>
public sealed class TriggerEnter : Component
{
    protected override void OnTriggerStay(Collider other) => AtEntrance(other, true);

    protected override void OnTriggerExit(Collider other) => AtEntrance(other, false);

    private static void AtEntrance(Collider other, bool inside)
    {
        var manager = ActiveManager.Get();
        if (other.CompareTag(Tags.Player) && manager.IsAlive()) manager!.PlayerAtEntrance = inside;
    }
}
