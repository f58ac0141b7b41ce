using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Destroys whatever walks into its volume (customers leaving at the exit).</summary>
public sealed class destroy_gameobj : Component
{
    protected override void OnTriggerEnter(Collider other) => World.Destroy(other.gameObject);
}
