/*
 * Turns a particle system the caller hands in into one of four short effects. The methods only
 * write settings; they neither start the system nor keep it, so playing it is up to the caller.
 * All four set loop to false and rateOverTime to 0, which leaves burstCount as the one source of
 * particles. A setting a method doesn't assign stays as the caller passed it.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The emoji effects over a customer's head: entry 1 a happy face and coins on a sale, entry 2 a frown on a refusal.</summary>
public static class CustomerEffects
{
    public static void Thinking(ParticleSystem p)
    {
        p.kind = ParticleKind.Sparkle; p.loop = false; p.duration = 0.4f; p.burstCount = 6; p.rateOverTime = 0;
        p.startLifetime = 1f; p.startSize = 0.08f; p.startSpeed = 0.6f; p.maxParticles = 8;
    }

    public static void Happy(ParticleSystem p)
    {
        p.kind = ParticleKind.Smile; p.loop = false; p.duration = 0.2f; p.burstCount = 1; p.rateOverTime = 0;
        p.startLifetime = 3f; p.startSize = 0.45f; p.startSpeed = 0.25f; p.spreadAngle = 0; p.maxParticles = 1;
    }

    public static void Coins(ParticleSystem p)
    {
        p.kind = ParticleKind.Coin; p.onlyMotion = true; p.loop = false; p.duration = 0.5f; p.burstCount = 14; p.rateOverTime = 0;
        // The limit of 16 leaves room for the whole burst of 14; raise maxParticles along with
        // burstCount.
        p.startLifetime = 1.4f; p.startSize = 0.16f; p.startSpeed = 2.6f; p.spreadAngle = 35; p.gravity = 5f; p.maxParticles = 16;
        p.startColors = new[] { Color.Hex("#F5C43C") };
    }

    public static void Frown(ParticleSystem p)
    {
        p.kind = ParticleKind.Frown; p.loop = false; p.duration = 0.2f; p.burstCount = 1; p.rateOverTime = 0;
        p.startLifetime = 3f; p.startSize = 0.45f; p.startSpeed = 0.25f; p.spreadAngle = 0; p.maxParticles = 1;
    }
}
