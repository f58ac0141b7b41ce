namespace Showroom.Platform;

/// <summary>
/// One running game: clock, random generator, log, input, scenes, preferences and the per-frame
/// dispatch. The static facades (Time, Rand, Log, Input, Scenes, Prefs) read the engine current on
/// the calling thread, so tests can run engines side by side.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] private static Engine? current;
    private readonly List<EngineSystem> systems = new();
    /// <summary>The systems in order, copied when one is added, so a pass walks a fixed list without copying it each frame.</summary>
    private EngineSystem[] systemPass = [];
    private readonly Dictionary<Type, EngineSystem> systemsByType = new();
    internal readonly List<Component> deferred = new();
    internal int deferDepth;

    public Engine(EngineOptions options)
    {
        DataPath = options.DataPath;
        Directory.CreateDirectory(DataPath);
        current = this;
        Log = new LogOutput { EchoToConsole = options.EchoLog, Verbose = options.Verbose };
        if (options.LogToFile)
        {
            Log.OpenFile(DataPath);
            // The first line says which build wrote the log, for a report that comes with it.
            Log.Write(LogLevel.Normal, ProgramVersion.Line);
        }
        Files = new FileWriter(Log);
        Random = new GameRandom(options.Seed);
        Coroutines = new CoroutineRunner(this);
        Dispatcher = new Dispatcher();
        Destruction = new Destruction(this);
        Prefs = new PreferencesStore(Path.Combine(DataPath, PreferencesStore.FileName), Log, Files);
        Settings = new SettingsStore(Path.Combine(DataPath, SettingsStore.FileName), Log, Files);
        GetSystem<LiveSettings>();
        GetSystem<PadKeys>();
        Scenes = new SceneLoader(this, options.Scenes ?? new SceneRegistry());
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine is current on this thread.");
    public static Engine? CurrentOrNull => current;

    public string DataPath { get; }
    public EngineTime Time { get; } = new();
    public GameRandom Random { get; }
    public LogOutput Log { get; }
    /// <summary>The background writer every file of the data folder is written through.</summary>
    public FileWriter Files { get; }
    public InputState Input { get; } = new();
    public PreferencesStore Prefs { get; }
    public SettingsStore Settings { get; }
    public SceneLoader Scenes { get; }
    public CoroutineRunner Coroutines { get; }
    /// <summary>The game's single instances, one per type.</summary>
    public ServiceTable Services { get; } = new();
    internal Dispatcher Dispatcher { get; }
    internal Destruction Destruction { get; }

    /// <summary>Set by <see cref="Application.Quit"/> or a signal; the frame loop ends after the frame that asked.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Asks the frame loop to end; safe from any thread (a signal handler).</summary>
    public void RequestQuit() => quitRequested = true;

    private volatile bool quitRequested;

    /// <summary>Caps the physics steps of one long frame so a stall does not snowball.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    internal Scene? ActiveSceneForNewObjects => Scenes.BuildingScene ?? Scenes.ActiveScene;

    public void MakeCurrent() => current = this;

    /// <summary>The engine's system of this type, created on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T { Engine = this };
        systemsByType[typeof(T)] = sys;
        systems.Add(sys);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        systemPass = systems.ToArray();
        return sys;
    }

    public T? FindSystem<T>() where T : EngineSystem => systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// One frame as every loop runs it (window, headless, tests, benchmarks): the device's input,
    /// if any, joins what was put into the input state since the last frame; the step runs on it;
    /// the device sees the same input once more; then what lasts one frame (presses, releases,
    /// typed text, motion) is cleared.
    /// </summary>
    public void Frame(float unscaledDelta, IFrameInput? device = null)
    {
        current = this;
        device?.Read(Input);
        Step(unscaledDelta);
        device?.Stepped(Input);
        Input.BeginFrame();
    }

    /// <summary>
    /// The step of a frame: starts, physics steps (each FixedUpdate then the systems' step and its trigger
    /// events), Update, timed sequences, late work, destruction, scene load, preference and settings write-back.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        current = this;
        if (StepHeld(unscaledDelta)) return;
        Input.ApplyScript();
        var t = Time;
        t.frameCount++;
        t.unscaledDeltaTime = unscaledDelta;
        t.frameDeltaTime = unscaledDelta * t.timeScale;
        t.timeExact += t.frameDeltaTime;
        t.unscaledTimeExact += unscaledDelta;
        Scenes.AdvanceBackgroundLoads(unscaledDelta);

        Dispatcher.RunStarts();
        if (t.timeScale > 0f)
        {
            t.fixedAccumulator += t.frameDeltaTime;
            int steps = 0;
            while (t.fixedAccumulator >= EngineTime.FixedStep - 1e-6 && steps < MaxFixedStepsPerFrame)
            {
                t.fixedAccumulator -= EngineTime.FixedStep;
                steps++;
                t.inFixedStep = true;
                try
                {
                    Dispatcher.RunStarts();
                    Dispatcher.RunFixedUpdate();
                    RunSystems(SystemPass.FixedStep);
                }
                finally { t.inFixedStep = false; }
            }
            if (steps == MaxFixedStepsPerFrame) t.fixedAccumulator = 0;
        }

        RunSystems(SystemPass.EarlyUpdate);
        Dispatcher.RunStarts();
        Dispatcher.RunUpdate();
        Coroutines.Resume();
        RunSystems(SystemPass.Update);
        Dispatcher.RunLateUpdate();
        RunSystems(SystemPass.LateUpdate);
        Destruction.Process();
        Scenes.ApplyPendingLoad();
        FlushStores();
        Log.EndFrame();
    }

    /// <summary>Runs the held frame of the systems holding the game; false when none holds it.</summary>
    private bool StepHeld(float unscaledDelta)
    {
        bool held = false;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (!s.HoldsFrame) continue;
            held = true;
            try { s.StepHeld(unscaledDelta); }
            catch (Exception ex) { Log.Write(LogLevel.Error, $"{s.GetType().Name}.StepHeld: {ex}"); }
        }
        if (held)
        {
            FlushStores();
            Log.EndFrame();
        }
        return held;
    }

    /// <summary>Hands changed preferences and settings to the file writer.</summary>
    private void FlushStores()
    {
        Prefs.FlushIfDirty();
        Settings.FlushIfDirty();
    }

    /// <summary>Runs <paramref name="action"/> with this engine current on the calling thread (events raised off the frame loop).</summary>
    internal void RunAsCurrent(Action action)
    {
        var previous = current;
        current = this;
        try { action(); }
        finally { current = previous; }
    }

    internal void NotifySceneUnloading(Scene scene)
    {
        RunSystems(SystemPass.SceneUnloading, scene);
    }

    internal void NotifySceneLoaded(Scene scene) => RunSystems(SystemPass.SceneLoaded, scene);

    internal void BeginDeferred() => deferDepth++;

    /// <summary>Ends a batch of creation (scene build, Instantiate): Awake and OnEnable run for what was added, in order.</summary>
    internal void EndDeferred()
    {
        if (--deferDepth > 0) return;
        var batch = deferred.ToArray();
        deferred.Clear();
        foreach (var c in batch) Lifecycle.Activate(c);
    }

    private enum SystemPass { FixedStep, EarlyUpdate, Update, LateUpdate, SceneUnloading, SceneLoaded }

    /// <summary>One pass over the systems; a system that throws is logged and the pass goes on. No delegate per call, so a frame makes no garbage here.</summary>
    private void RunSystems(SystemPass pass, Scene? scene = null)
    {
        foreach (var s in systemPass)
        {
            try
            {
                switch (pass)
                {
                    case SystemPass.FixedStep: s.FixedStep(EngineTime.FixedStep); break;
                    case SystemPass.EarlyUpdate: s.EarlyUpdate(); break;
                    case SystemPass.Update: s.Update(); break;
                    case SystemPass.LateUpdate: s.LateUpdate(); break;
                    case SystemPass.SceneUnloading: s.SceneUnloading(scene!); break;
                    case SystemPass.SceneLoaded: s.SceneLoaded(scene!); break;
                }
            }
            catch (Exception ex) { Log.Write(LogLevel.Error, $"{s.GetType().Name}.{pass}: {ex}"); }
        }
    }

    /// <summary>
    /// The game is ending (window closed, frame limit, a signal): components get OnApplicationQuit
    /// to hand in what they still hold, the preferences are handed in, and the call returns once
    /// the file writer has landed everything. Runs once; Dispose runs it when it has not run.
    /// </summary>
    public void Quit()
    {
        if (quit) return;
        quit = true;
        current = this;
        foreach (var component in World.FindAll<Component>())
        {
            try { component.OnApplicationQuit(); }
            catch (Exception ex) { Log.Write(LogLevel.Error, $"{component.GetType().Name}.OnApplicationQuit: {ex}"); }
        }
        FlushStores();
        Files.Finish();
    }

    private bool quit;

    /// <summary>Quits and stops the writer.</summary>
    public void Dispose()
    {
        Quit();
        FlushStores();
        Files.Dispose();
        Log.Dispose();
        if (current == this) current = null;
    }
}
