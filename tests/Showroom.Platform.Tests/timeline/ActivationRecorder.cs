namespace Showroom.Platform.Tests;

/// <summary>Writes "name on @time" and "name off @time" (game seconds) to a shared journal.</summary>
public sealed class ActivationRecorder : Component
{
    public List<string> journal = new();

    protected override void OnEnable() => journal.Add($"{name} on @{Time.time:0.00}");
    protected override void OnDisable() => journal.Add($"{name} off @{Time.time:0.00}");
}
