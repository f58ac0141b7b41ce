using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>Turns its object about the vertical axis at a steady rate of game time (the boot scene's turntable).</summary>
internal sealed class BootSpinner : Component
{
    public float degreesPerSecond = 20f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
}
