namespace Showroom.Platform;

/// <summary>Yielded from a timed sequence: resume after this many seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public readonly float seconds = seconds;
}
