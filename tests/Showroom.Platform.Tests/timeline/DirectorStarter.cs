namespace Showroom.Platform.Tests;

/// <summary>Plays a timeline from its Start, early in a frame, before the timeline's own Update.</summary>
public sealed class DirectorStarter : Component
{
    public PlayableDirector? director;

    protected override void Start() => director!.Play();
}
