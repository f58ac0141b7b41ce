using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// What the desktop program runs, handed in by the program that starts it: the scenes, the one
/// opened first, the one autoplay opens, and the autoplay's summary line at the end.
/// </summary>
public sealed record GameEntry(
    Func<SceneOptions, SceneRegistry> Scenes,
    string FirstScene,
    string AutoplayScene,
    Func<string> AutoplaySummary)
{
    /// <summary>Told the scene the command line opens instead of the first one.</summary>
    public Action<string>? SceneChosen { get; init; }

    /// <summary>Starts a warm-up of the scene about to open in a window; null for none.</summary>
    public Func<string, IWarmUp?>? WarmUp { get; init; }
}
