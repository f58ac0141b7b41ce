namespace Showroom.Game;

/// <summary>The slots of a ramp's <see cref="RampInfo.particles"/>.</summary>
public static class RampParticles
{
    /// <summary>Sparkles over a ramp that waits for a car or a customer.</summary>
    public const int Marker = 0;
    public const int Sale = 1;
    public const int NewCar = 2;
    public const int Count = 3;
}
