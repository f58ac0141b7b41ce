using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The entrance trigger: shows <see cref="ShowroonOpen"/> while the player stands inside it.</summary>
public sealed class TriggerEnter : Component
{
    public GameObject ShowroonOpen = null!;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(Tags.Player) && ShowroonOpen.IsAlive()) ShowroonOpen.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player) && ShowroonOpen.IsAlive()) ShowroonOpen.SetActive(false);
    }
}
