using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Plays the game once, unseen, in a scratch engine on a background thread while the window
/// opens and the splash holds: the first scene's first frames, then free mode autoplayed through
/// its controls until the first sale (a ramp set down, a car bought and priced, a customer's
/// purchase). The player's own first frame, placement, purchase and sale then find their code
/// compiled and their types loaded. Nothing of the player's is touched: the scratch engine keeps
/// its files in a folder of its own under the temporary folder, removed when it ends, never
/// opens an address and never asks the network.
/// </summary>
public sealed class FirstUseWarmUp : IWarmUp
{
    public const float StepSeconds = 1f / 30f;
    /// <summary>Game time the scratch showroom may take to make its sale.</summary>
    public const float GameSecondsLimit = 120f;
    public const string FolderPrefix = "showroom-warmup-";

    private readonly string firstScene;
    private readonly Thread thread;
    private volatile bool stopping;
    private readonly ManualResetEventSlim firstFrameRun = new();

    private FirstUseWarmUp(string firstScene)
    {
        this.firstScene = firstScene;
        Folder = Path.Combine(Path.GetTempPath(), FolderPrefix + Guid.NewGuid().ToString("N"));
        thread = new Thread(Run) { IsBackground = true, Name = "first-use warm-up" };
    }

    /// <summary>What ended the warm-up early, if anything did; the game runs the same either way.</summary>
    public Exception? Failure { get; private set; }
    public bool Sold { get; private set; }
    /// <summary>The scratch engine's data folder, gone once the warm-up has ended.</summary>
    public string Folder { get; }

    /// <summary>Starts the warm-up for a program opening <paramref name="firstScene"/>; null when that is none of the game's scenes (another program's).</summary>
    public static FirstUseWarmUp? Start(string firstScene)
    {
        if (!GameScenes.Registry().Contains(firstScene)) return null;
        var warmUp = new FirstUseWarmUp(firstScene);
        warmUp.thread.Start();
        return warmUp;
    }

    /// <summary>
    /// Waits (at most <paramref name="limit"/>) until the warm-up has built the first scene and run
    /// its first frame, so the player's own first frame runs warm code.
    /// </summary>
    public void AwaitFirstFrame(TimeSpan limit) => firstFrameRun.Wait(limit);

    /// <summary>Waits for the warm-up to end by itself; false when it has not within <paramref name="limit"/>.</summary>
    public bool Wait(TimeSpan limit) => thread.Join(limit);

    /// <summary>Ends the warm-up at its next frame and waits for its folder to be removed.</summary>
    public void Stop()
    {
        stopping = true;
        Wait(TimeSpan.FromSeconds(5));
    }

    /// <summary>Plays the scene in a scratch engine for that much game time, or in a showroom until its first sale.</summary>
    private void Play(string folder, string scene, float seconds)
    {
        using var engine = new Engine(new EngineOptions
        {
            DataPath = folder,
            EchoLog = false,
            Seed = 1,
            Scenes = GameScenes.Registry(new SceneOptions { Autoplay = true, Seed = 1 }),
        });
        var device = engine.GetSystem<DeviceServices>();
        device.ReachabilityOverride = true;
        device.Launcher = _ => false;
        engine.Scenes.LoadImmediately(scene);
        for (float t = 0f; t < seconds && !stopping; t += StepSeconds)
        {
            engine.Frame(StepSeconds);
            firstFrameRun.Set();
            if (GameManager.instance is var manager && manager.IsAlive() && manager.sales > 0) { Sold = true; return; }
        }
    }

    private void Run()
    {
        var folder = Folder;
        try
        {
            // An engine per scene, as the splash's kept objects would hold up a showroom loaded straight after it.
            if (firstScene != ShowRoomTestScene.Name) Play(folder, firstScene, 3f * StepSeconds);
            Play(folder, ShowRoomTestScene.Name, GameSecondsLimit);
        }
        catch (Exception ex) { Failure = ex; }
        finally
        {
            firstFrameRun.Set();
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }
}
