using System.Diagnostics;
using Raylib_cs;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// The frame loop with a window: read input, step the engine by the frame time, draw the 3D view,
/// the particles and the HUD over it, then the debug overlay; F3 toggles the overlay, F4 the
/// collider outlines, F11 switches fullscreen, F12 saves a screenshot in the data folder.
/// </summary>
internal static class WindowLoop
{
    public const string Title = "Showroom";
    /// <summary>Longest frame time handed to the engine, so a stall does not become one giant step.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>
    /// Opens the window, hidden until <see cref="WindowSettings.Open"/> has fitted it; false when
    /// there is no display. The program's CPU-only start work runs on workers meanwhile.
    /// </summary>
    public static bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var (startWidth, startHeight) = WindowSettings.OpenSize;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | WindowSettings.OpenHidden);
        Raylib.InitWindow(startWidth, startHeight, Title);
        return Raylib.IsWindowReady();
    }

    /// <summary>Runs the frames in the window the start opened, when it could.</summary>
    public static int Run(GameSession session, WindowStart start)
    {
        var engine = session.Engine;
        var options = session.Options;
        if (!start.Opened)
        {
            Log.Error("The window could not be opened (is there a display? try --headless or xvfb-run).");
            start.Close();
            return 1;
        }
        using var capture = start.CaptureFolder;
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new WindowSettings();
        window.Open(engine.Settings);

        // Made with the session, which a window run has here.
        var fonts = start.Fonts!.Upload();
        var renderers = start.Renderers!;
        var (renderer, ui, ads) = (renderers.Scene, renderers.Ui, renderers.Ads);
        renderer.OfferStatics(start.TakeStatics());
        using var input = new RaylibInput();
        // Read once before the first frame as well: that frame's reading then runs compiled code,
        // its first calls into the window library included (about 10 ms otherwise). Reading again
        // in the frame only adds what came since, so nothing read here is lost.
        input.Read(engine.Input);
        bool overlay = false;
        bool screenshotFailed = false;
        var note = new WindowNote();
        if (session.CrashNotice != null) note.Show(session.CrashNotice, WindowNote.CrashNoticeSeconds);
        using var frameLog = options.FrameLogPath != null ? new FrameLog(options.FrameLogPath) : null;
        try
        {
            session.AwaitWarmUp();
            // The first frame prepares the first scene too, once its step has started it.
            int preparedLoad = -1;
            DesktopAudio.Start(engine, start.SoundDevice?.Join() == true);
            for (long frame = 0; options.Frames == null || frame < options.Frames; frame++)
            {
                if (Raylib.WindowShouldClose() || engine.QuitRequested)
                {
                    if (options.ScreenshotPath != null) screenshotFailed = DrawFrame(engine, renderer, ui, ads, fonts, overlay, options.ScreenshotPath, note) != null;
                    break;
                }
                renderer.Scale = options.RenderScale ?? RenderScaling.Clamp(engine.Settings.Get(RenderSettings.Scale));
                var stepStart = Stopwatch.GetTimestamp();
                float frameTime = Raylib.GetFrameTime();
                engine.Frame(Math.Clamp(frameTime, 0f, MaxFrameTime), input);
                renderer.Stats.StepMs = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
                // A language chosen in this step shows its texts in this frame: their glyphs come first.
                fonts.Follow(GameLanguage.Code);
                if (engine.Scenes.LoadCount != preparedLoad)
                {
                    preparedLoad = engine.Scenes.LoadCount;
                    PrepareScene(renderer, ui, ads, fonts, engine);
                }
                DesktopAudio.Update(engine);
                var keys = input.Keys;
                window.Follow(engine, keys.FullScreen);

                if (keys.Overlay) overlay = !overlay;
                if (keys.Colliders) renderer.ShowColliders = !renderer.ShowColliders;
                string? shot = keys.Screenshot ? Screenshot.NextPathIn(engine.DataPath) : null;
                bool asked = options.Frames != null && frame == options.Frames - 1 && options.ScreenshotPath != null;
                if (asked) shot = options.ScreenshotPath;
                string? failure = DrawFrame(engine, renderer, ui, ads, fonts, overlay, shot, note);
                if (failure != null && asked) screenshotFailed = true;
                if (shot != null && !asked) note.ShowScreenshot(shot, failure);
                frameLog?.Write(frame, renderer.Stats, frameTime, engine);
                renderer.Stats.ScenePrepareMs = 0;
                session.FrameDone(frame);
            }
        }
        finally
        {
            DesktopAudio.Stop();
            renderers.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
        // The screenshot the command line asked for is the run's result; without it the run failed.
        return screenshotFailed ? 1 : 0;
    }

    /// <summary>
    /// Readies a newly loaded scene's drawing before its first frame: draws it once unseen (into
    /// the back buffer, which the frame then clears), so that its static batch, shaders, meshes and
    /// text are made here and not in the first frame the player sees.
    /// </summary>
    private static void PrepareScene(SceneRenderer renderer, UiRenderer ui, AdRenderer ads, DesktopFonts fonts, Engine engine)
    {
        var start = Stopwatch.GetTimestamp();
        Rlgl.LoadIdentity();
        DrawScene(engine, renderer, ui, ads, fonts);
        // Software GL draws when made to: made to here, that work stays out of the frame too.
        GlFinish.Wait();
        renderer.Stats.ScenePrepareMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void DrawScene(Engine engine, SceneRenderer renderer, UiRenderer ui, AdRenderer ads, DesktopFonts fonts)
    {
        renderer.Draw(engine, fonts);
        ui.Draw(engine, fonts);
        ads.Draw(engine, fonts, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <returns>Why a screenshot asked for could not be written; null when it was, or none was asked for.</returns>
    private static string? DrawFrame(Engine engine, SceneRenderer renderer, UiRenderer ui, AdRenderer ads, DesktopFonts fonts, bool overlay, string? screenshotPath, WindowNote note)
    {
        var drawStart = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        DrawScene(engine, renderer, ui, ads, fonts);
        renderer.Stats.DrawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        if (overlay) DebugOverlay.Draw(renderer.Stats, fonts, engine.Scenes.ActiveScene.name, renderer.ShowColliders);
        else if (engine.GetSystem<LiveSettings>().ShowFrameRate) FrameRateLabel.Draw(fonts);
        string? failure = screenshotPath == null ? null : Screenshot.Save(screenshotPath, engine.Files);
        note.Draw(fonts);
        Raylib.EndDrawing();
        return failure;
    }
}
