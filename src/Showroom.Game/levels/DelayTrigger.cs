using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Runs its event list a delay after each call; calls do not cancel each other.</summary>
public sealed class DelayTrigger : Component
{
    public EventList delaytrigger = new() { name = "delaytrigger" };

    public void delay(float delay) => StartCoroutine(invokeEvent(delay));

    private IEnumerator invokeEvent(float delay)
    {
        yield return new WaitForSeconds(delay);
        delaytrigger.Invoke();
    }
}
