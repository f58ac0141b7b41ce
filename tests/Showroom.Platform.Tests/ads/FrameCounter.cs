namespace Showroom.Platform.Tests;

/// <summary>Counts its Updates and the game time it has seen.</summary>
public sealed class FrameCounter : Component
{
    public int updates;
    public float seen;

    protected override void Update()
    {
        updates++;
        seen += Time.deltaTime;
    }
}
