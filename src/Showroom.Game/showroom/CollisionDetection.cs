using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The ramp's collision watcher: logs what enters its volume. Whether the place control is usable
/// is worked out from the carried ramp's own overlaps (<see cref="RampInfo.Blockers"/>), because
/// the entries and exits of every ramp (a restored one resting on the floor) said nothing about it.
/// </summary>
public sealed class CollisionDetection : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.ramp) || other.CompareTag(Tags.pricearea)) Log.Info("statement 1 " + other.name);
        else if (other.CompareTag(Tags.Player)) Log.Info("statement 2 " + other.name);
        Log.Info("statement 3 " + other.name);
    }
}
