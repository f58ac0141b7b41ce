/*
 * Configures particle systems that the caller owns, one method for each slot in RampParticles, and
 * leaves starting and stopping to others such as Aitrigger. Settings a method does not assign keep
 * the value the system already had.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The three effects of a ramp: the marker while it waits for a price, the sale celebration, the new-car sparkle.</summary>
public static class RampEffects
{
    public static void Marker(ParticleSystem p)
    {
        // About 6 x 1.6, or 10, sparkles live at once, well under the cap of 24.
        p.kind = ParticleKind.Sparkle; p.loop = true; p.rateOverTime = 6; p.startLifetime = 1.6f;
        p.startSize = 0.14f; p.startSpeed = 0.6f; p.shapeRadius = 2.1f; p.gravity = -0.2f; p.maxParticles = 24;
        p.startColors = new[] { Color.Hex("#F28C28"), Color.Hex("#FFD27A") };
    }

    public static void Sale(ParticleSystem p)
    {
        // Loops until stopped, which Aitrigger does after ReleaseSeconds. A burst of 40 plus 30 x
        // 2 steady pieces makes about 100, within the cap of 120.
        p.kind = ParticleKind.Confetti; p.loop = true; p.rateOverTime = 30; p.burstCount = 40; p.startLifetime = 2f;
        p.startSize = 0.12f; p.startSpeed = 4f; p.spreadAngle = 40; p.gravity = 3f; p.maxParticles = 120;
        p.startColors = new[] { Color.Hex("#F28C28"), Color.Hex("#0E7C7B"), Color.Hex("#3CC46A"), Color.Hex("#F2B233"), Color.White };
    }

    public static void NewCar(ParticleSystem p)
    {
        // With no loop and a zero rate, the single burst of 30 ends by itself.
        p.kind = ParticleKind.Sparkle; p.loop = false; p.duration = 0.6f; p.burstCount = 30; p.rateOverTime = 0;
        p.startLifetime = 1.2f; p.startSize = 0.18f; p.startSpeed = 2.5f; p.spreadAngle = 70; p.shapeRadius = 1.5f; p.maxParticles = 40;
        p.startColors = new[] { Color.White, Color.Hex("#FFE9A8") };
    }
}
