using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A probe that logs what lies up to 50 units in front of its object.</summary>
public sealed class RaycastFromCam : Component
{
    private RaycastHit hit;

    protected override void Update()
    {
        if (Physics.Raycast(transform.position, transform.forward, out hit, 50f)) Log.Info(hit.collider!.name);
    }
}
