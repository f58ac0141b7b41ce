using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The engine the program runs, made from the command line, and its first scene.</summary>
internal sealed class GameSession : IDisposable
{
    /// <summary>Makes the frame loop throw after this many frames, to see a crash report written; not an option a player meets.</summary>
    public const string CrashTestVariable = "SHOWROOM_CRASH_TEST_AFTER_FRAMES";

    private readonly long? crashAfterFrames;

    private readonly string firstScene;
    private readonly IWarmUp? warmUp;

    private GameSession(CommandLineOptions options, GameEntry entry, Engine engine, string? crashNotice, string firstScene, IWarmUp? warmUp)
    {
        Options = options;
        Entry = entry;
        Engine = engine;
        CrashNotice = crashNotice;
        this.firstScene = firstScene;
        this.warmUp = warmUp;
        if (long.TryParse(Environment.GetEnvironmentVariable(CrashTestVariable), out var n) && n > 0) crashAfterFrames = n;
    }

    public CommandLineOptions Options { get; }
    public GameEntry Entry { get; }
    public Engine Engine { get; }
    /// <summary>The line pointing to the report the last run left when it crashed, or null.</summary>
    public string? CrashNotice { get; }

    /// <summary>Called by the frame loops after each frame.</summary>
    public void FrameDone(long frame)
    {
        if (frame + 1 == crashAfterFrames) throw new InvalidOperationException($"crash test after {crashAfterFrames} frames ({CrashTestVariable})");
    }

    /// <summary>Null with <paramref name="error"/> set when the command line names a scene that does not exist or a data folder that cannot be used.</summary>
    public static GameSession? TryCreate(CommandLineOptions options, GameEntry entry, out string? error)
    {
        string dataPath;
        try { dataPath = DataDirectory.Resolve(options.DataDir, options.StartFolder); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"the data folder \"{options.DataDir ?? Environment.GetEnvironmentVariable(DataDirectory.EnvironmentVariable)}\" is not a usable path: {ex.Message}";
            return null;
        }
        if (!DataDirectory.TryPrepare(dataPath, out error)) return null;
        var sceneOptions = new SceneOptions { Autoplay = options.Autoplay, Developer = options.Developer, Seed = options.RandomSeed ?? Environment.TickCount };
        var registry = entry.Scenes(sceneOptions);
        // The scripted play-through opens the autoplay scene; otherwise the game starts at its first scene.
        var first = options.Scene ?? (options.Autoplay ? entry.AutoplayScene : entry.FirstScene);
        if (!registry.Contains(first))
        {
            error = $"unknown scene \"{first}\" (known: {string.Join(", ", registry.Names.Order(StringComparer.Ordinal))})";
            return null;
        }
        error = null;
        // With a window the player feels the first uses; a run without one keeps to its own work.
        // Started first: it compiles what the engine's making and the scene's loading run, ahead of this thread.
        var warmUp = options.Headless ? null : entry.WarmUp?.Invoke(first);
        var engine = new Engine(new EngineOptions
        {
            DataPath = dataPath,
            Verbose = options.Verbose,
            LogToFile = true,
            Scenes = registry,
            Seed = sceneOptions.Seed,
        });
        engine.GetSystem<DeviceServices>();
        if (first != entry.FirstScene) entry.SceneChosen?.Invoke(first);
        var report = CrashReport.TakeUnseen(dataPath);
        string? notice = report == null ? null : "The last run stopped on an unexpected error; its report is " + report;
        if (notice != null) Log.Announce(notice);
        return new GameSession(options, entry, engine, notice, first, warmUp);
    }

    /// <summary>Loads the first scene: the headless loop before its first frame, the window's start on its worker while the window opens.</summary>
    public void LoadFirstScene() => Engine.Scenes.LoadImmediately(firstScene);

    /// <summary>
    /// Waits (a second at most) until the warm-up has run the first scene's first frame once, so
    /// that the player's first frame, which the window loop runs after this, runs warm code.
    /// </summary>
    public void AwaitWarmUp() => warmUp?.AwaitFirstFrame(TimeSpan.FromSeconds(1));

    public void Dispose()
    {
        warmUp?.Stop();
        if (warmUp?.Failure is { } failure) Log.Info("The first-use warm-up stopped early: " + failure.Message);
        Engine.Dispose();
    }
}
