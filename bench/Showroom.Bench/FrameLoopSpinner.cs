using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>The frame-loop benchmark's small per-frame work: turn an angle by the frame's game time.</summary>
public sealed class FrameLoopSpinner : Component
{
    public float speed = 90f;
    public float angle;

    protected override void Update() => Spin();

    /// <summary>The same work, for the bare loop to call through a delegate.</summary>
    public void Spin()
    {
        angle += speed * Time.deltaTime;
        if (angle >= 360f) angle -= 360f;
    }
}
