namespace Showroom.Platform;

/// <summary>The clock of one engine: game time advances by the unscaled frame time times the time scale.</summary>
public sealed class EngineTime
{
    public const float FixedStep = 0.02f;
    private float scale = 1f;

    public float timeScale { get => scale; set => scale = MathF.Max(0f, value); }
    public float unscaledDeltaTime { get; internal set; }
    public float frameDeltaTime { get; internal set; }
    public bool inFixedStep { get; internal set; }
    public float deltaTime => inFixedStep ? FixedStep : frameDeltaTime;
    public int frameCount { get; internal set; }
    public double timeExact { get; internal set; }
    public double unscaledTimeExact { get; internal set; }
    public float time => (float)timeExact;
    public float unscaledTime => (float)unscaledTimeExact;
    internal double fixedAccumulator;
}
