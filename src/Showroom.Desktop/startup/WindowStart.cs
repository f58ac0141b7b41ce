using Raylib_cs;
using Showroom.Game;

namespace Showroom.Desktop;

/// <summary>
/// The start of a run in a window: the session (with its first scene and its static batch's
/// vertices), the fonts' glyphs, the window's icon and the sound device are made on workers while
/// the main thread opens the window, which waits a tenth of a second on the display and GL, and
/// then makes the renderers. Everything GL stays on the main thread; the frame loop uploads the
/// fonts and the static batch there and joins the sound device before its first frame.
/// </summary>
internal sealed class WindowStart
{
    private StaticBuild? statics;

    private WindowStart(BuiltInCaptureFolder capture, WindowRenderers? renderers, DesktopFonts.Pending? fonts, StartWorker<bool>? soundDevice, StaticBuild? statics)
    {
        CaptureFolder = capture;
        Renderers = renderers;
        Fonts = fonts;
        SoundDevice = soundDevice;
        this.statics = statics;
    }

    /// <summary>The working folder while the window is open; the frame loop disposes of it when the window closes.</summary>
    public BuiltInCaptureFolder CaptureFolder { get; }
    /// <summary>False when there is no display.</summary>
    public bool Opened => Renderers != null;
    /// <summary>The renderers, made once the window opened; null when it did not.</summary>
    public WindowRenderers? Renderers { get; }
    /// <summary>The fonts being rasterised; null when the session was refused.</summary>
    public DesktopFonts.Pending? Fonts { get; }
    /// <summary>Opening the sound device, true when there is one; null when the session was refused.</summary>
    public StartWorker<bool>? SoundDevice { get; }

    /// <summary>
    /// The first scene's static batch built on the worker, for the renderer to upload when it
    /// still fits; null when there is none. Handed over once, so its vertices go once uploaded.
    /// </summary>
    public StaticBuild? TakeStatics()
    {
        var build = statics;
        statics = null;
        return build;
    }

    /// <summary>
    /// Opens the window and, beside it, makes the session as <see cref="GameSession.TryCreate"/>
    /// does, loads its first scene and rehearses that scene's drawing (building its static batch).
    /// </summary>
    public static GameSession? Open(CommandLineOptions options, GameEntry entry, out string? error, out WindowStart window)
    {
        // The software GL driver reads this from the C environment, which must not change under the workers.
        SoftwareGl.LimitThreads();
        string? failed = null;
        StartWorker<bool>? sound = null;
        DesktopFonts.Pending? fonts = null;
        StaticBuild? statics = null;
        var making = new StartWorker<GameSession?>("session", () =>
        {
            var session = GameSession.TryCreate(options, entry, out failed);
            if (session == null) return null;
            // Only for a session that runs: a refused command line says why and nothing more.
            sound = new StartWorker<bool>("sound device", DesktopAudio.OpenDevice);
            // The fonts carry the stored language's glyphs, known once the session has read its settings.
            fonts = DesktopFonts.Rasterise(GameLanguage.Code);
            session.LoadFirstScene();
            statics = DrawRehearsal.Run(session.Engine);
            return session;
        });
        var icon = new StartWorker<byte[]>("icon", () => IconPainter.Paint(WindowIcon.Size));
        // The window library takes the working folder for its own captures as the window opens.
        var capture = new BuiltInCaptureFolder();
        WindowRenderers? renderers = null;
        if (WindowLoop.Open())
        {
            // GL work that needs no session, done while the worker finishes it.
            WindowIcon.Apply(icon.Join());
            renderers = new WindowRenderers();
        }
        var session = making.Join();
        window = new WindowStart(capture, renderers, fonts, sound, statics);
        error = failed;
        return session;
    }

    /// <summary>Closes the window and the sound device of a start that goes no further.</summary>
    public void Close()
    {
        if (SoundDevice?.Join() == true) Raylib.CloseAudioDevice();
        CaptureFolder.Dispose();
        if (Renderers == null) return;
        Renderers.Dispose();
        Raylib.CloseWindow();
    }
}
