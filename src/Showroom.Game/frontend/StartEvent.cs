using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Runs the scene data's calls once when its scene starts (the scene's music, for one).</summary>
public sealed class StartEvent : Component
{
    public EventList onStart = new() { name = "onStart" };

    protected override void Start() => onStart.Invoke();
}
