namespace Showroom.Desktop;

/// <summary>The frame loop without a window: each frame is a fixed 1/60 s of unscaled time, run as fast as the machine allows.</summary>
internal static class HeadlessLoop
{
    public const float FrameTime = 1f / 60f;

    public static int Run(GameSession session)
    {
        var engine = session.Engine;
        var frames = session.Options.Frames;
        session.LoadFirstScene();
        for (long frame = 0; (frames == null || frame < frames) && !engine.QuitRequested; frame++)
        {
            engine.Frame(FrameTime);
            session.FrameDone(frame);
        }
        return 0;
    }
}
