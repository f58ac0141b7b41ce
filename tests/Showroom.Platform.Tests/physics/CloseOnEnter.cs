namespace Showroom.Platform.Tests;

/// <summary>Disables its object's box collider when something enters it.</summary>
public sealed class CloseOnEnter : Component
{
    protected override void OnTriggerEnter(Collider other) => GetComponent<BoxCollider>()!.enabled = false;
}
