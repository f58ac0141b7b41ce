namespace Showroom.Platform;

/// <summary>Yielded from a timed sequence: resume after this many seconds of unscaled time (screens that run while the game is paused).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public readonly float seconds = seconds;
}
