using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Destroys whatever walks into its volume (customers leaving at the exit), except the player, who can walk there too.</summary>
public sealed class destroy_gameobj : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) World.Destroy(other.gameObject);
    }
}
