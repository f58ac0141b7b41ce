using System.Collections;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>The frame-loop benchmark's timed sequence: counts a pulse, waits its interval of game time, again.</summary>
public sealed class FrameLoopPulser : Component
{
    public float interval;
    public int pulses;
    private double due;

    protected override void Start() => StartCoroutine(Pulse());

    private IEnumerator Pulse()
    {
        while (true)
        {
            pulses++;
            yield return new WaitForSeconds(interval);
        }
    }

    /// <summary>The same timing written by hand, for the bare loop: a pulse whenever the clock passes the due time.</summary>
    public void Tick(double now)
    {
        if (now + 1e-6 < due) return;
        pulses++;
        due = now + interval;
    }
}
