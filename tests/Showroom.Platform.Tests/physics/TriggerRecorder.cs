/*
 * Turns trigger callbacks into text, so that several objects given the same list show their events
 * in one order.
 */
namespace Showroom.Platform.Tests;

/// <summary>Writes "enter|stay|exit object&lt;-other" lines into a shared log.</summary>
public sealed class TriggerRecorder : Component
{
    public List<string> log = new();
    public bool throwOnEnter;

    protected override void OnTriggerEnter(Collider other)
    {
        // Added before the throw, so a failing handler still leaves its line.
        log.Add($"enter {name}<-{other.name}");
        if (throwOnEnter) throw new InvalidOperationException("handler failed");
    }

    protected override void OnTriggerStay(Collider other) => log.Add($"stay {name}<-{other.name}");
    protected override void OnTriggerExit(Collider other) => log.Add($"exit {name}<-{other.name}");
}
