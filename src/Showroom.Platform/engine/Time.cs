/*
 * Forwards clock reads to the current engine, looked up on each access, so no time is stored here.
 * Only timeScale can be set, and fixedDeltaTime comes from the EngineTime type rather than the
 * running clock.
 */
namespace Showroom.Platform;

/// <summary>The running engine's clock.</summary>
public static class Time
{
    private static EngineTime T => Engine.Current.Time;
    public static float deltaTime => T.deltaTime;
    public static float unscaledDeltaTime => T.unscaledDeltaTime;
    public static float timeScale { get => T.timeScale; set => T.timeScale = value; }
    public static float fixedDeltaTime => EngineTime.FixedStep;
    public static float time => T.time;
    public static float unscaledTime => T.unscaledTime;
    public static int frameCount => T.frameCount;
}
