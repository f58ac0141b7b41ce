namespace Showroom.Platform;

/// <summary>
/// How this run was started, handed to every scene builder by the registry. Set once from the
/// command line (or by a test) and never changed while the program runs.
/// </summary>
public sealed record SceneOptions
{
    public static readonly SceneOptions Default = new();

    /// <summary>A scripted play-through drives the scenes that have one.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Developer screens and controls are reachable.</summary>
    public bool Developer { get; init; }
    /// <summary>The seed the shared random generator started from.</summary>
    public int Seed { get; init; }
}
