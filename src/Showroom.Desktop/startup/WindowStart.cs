using Raylib_cs;
using Showroom.Game;

namespace Showroom.Desktop;

/// <summary>
/// The start of a run in a window: the session (with its first scene), the fonts' glyphs and the
/// sound device are made on workers while the main thread opens the window, which waits a tenth
/// of a second on the display and GL. Everything GL stays on the main thread; the frame loop
/// uploads the fonts there and joins the sound device before its first frame.
/// </summary>
internal sealed class WindowStart
{
    private WindowStart(bool opened, DesktopFonts.Pending? fonts, StartWorker<bool>? soundDevice)
    {
        Opened = opened;
        Fonts = fonts;
        SoundDevice = soundDevice;
    }

    /// <summary>False when there is no display.</summary>
    public bool Opened { get; }
    /// <summary>The fonts being rasterised; null when the session was refused.</summary>
    public DesktopFonts.Pending? Fonts { get; }
    /// <summary>Opening the sound device, true when there is one; null when the session was refused.</summary>
    public StartWorker<bool>? SoundDevice { get; }

    /// <summary>
    /// Opens the window and, beside it, makes the session as <see cref="GameSession.TryCreate"/>
    /// does, loads its first scene and rehearses that scene's drawing.
    /// </summary>
    public static GameSession? Open(CommandLineOptions options, GameEntry entry, out string? error, out WindowStart window)
    {
        // The software GL driver reads this from the C environment, which must not change under the workers.
        SoftwareGl.LimitThreads();
        string? failed = null;
        StartWorker<bool>? sound = null;
        DesktopFonts.Pending? fonts = null;
        var making = new StartWorker<GameSession?>("session", () =>
        {
            var session = GameSession.TryCreate(options, entry, out failed);
            if (session == null) return null;
            // Only for a session that runs: a refused command line says why and nothing more.
            sound = new StartWorker<bool>("sound device", DesktopAudio.OpenDevice);
            // The fonts carry the stored language's glyphs, known once the session has read its settings.
            fonts = DesktopFonts.Rasterise(GameLanguage.Code);
            session.LoadFirstScene();
            DrawRehearsal.Run(session.Engine);
            return session;
        });
        bool opened = WindowLoop.Open();
        var session = making.Join();
        window = new WindowStart(opened, fonts, sound);
        error = failed;
        return session;
    }

    /// <summary>Closes the window and the sound device of a start that goes no further.</summary>
    public void Close()
    {
        if (SoundDevice?.Join() == true) Raylib.CloseAudioDevice();
        if (Opened) Raylib.CloseWindow();
    }
}
