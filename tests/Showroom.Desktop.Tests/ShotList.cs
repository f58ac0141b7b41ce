namespace Showroom.Desktop.Tests;

/// <summary>Pictures of a running game taken along a test's path, each checked to show a scene and kept under a prefix.</summary>
internal sealed class ShotList(RunningGame game, VirtualScreen screen)
{
    private readonly List<(string screen, string png)> shots = new();

    /// <summary>Waits for the screen to settle (a tween, a fade), then takes its picture.</summary>
    public void Take(string what)
    {
        Thread.Sleep(900);
        shots.Add((what, game.Shot(screen, what)));
    }

    public void AssertEachShowsAScene()
    {
        foreach (var (what, png) in shots) PngImage.Load(png).AssertShowsAScene(what);
    }

    public void Keep(string prefix)
    {
        for (int i = 0; i < shots.Count; i++) DesktopProgram.KeepPicture($"{prefix}-{i + 1}-{shots[i].screen.Replace(' ', '-')}", shots[i].png);
    }
}
