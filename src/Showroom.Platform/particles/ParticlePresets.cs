/*
 * Fills in a ParticleSystem's public settings for a chosen look and hands back the same instance,
 * so calls can be chained. Apply writes the shared numbers through Set, then the chosen case sets
 * extras such as spin and colours. Fields that neither touches keep the value they had. Nothing is
 * emitted until the system plays.
 */
namespace Showroom.Platform;

/// <summary>Ready-made settings for each look, for scene data to start from and tune.</summary>
public static class ParticlePresets
{
    public static readonly Color Gold = new(245, 190, 40);
    public static readonly Color IconYellow = new(255, 214, 60);
    public static readonly Color IconAmber = new(250, 160, 60);

    /// <summary>Sets kind, emission and motion on <paramref name="system"/> for the look of <paramref name="kind"/>.</summary>
    public static ParticleSystem Apply(ParticleSystem system, ParticleKind kind)
    {
        system.kind = kind;
        switch (kind)
        {
            // Negative gravity makes sparkles drift upward, since Simulate subtracts it from the
            // vertical velocity. About 18 × 1.2 ≈ 22 are alive at once, under the cap of 40.
            case ParticleKind.Sparkle:
                Set(system, duration: 1f, loop: true, rate: 18, burst: 0, size: 0.17f, speed: 0.4f, life: 1.2f, gravity: -0.2f, spread: 70f, radius: 1f, max: 40);
                // A new array per call, so tuning one system's colours leaves the others alone.
                system.startColors = new[] { new Color(255, 214, 60), new Color(255, 170, 40), new Color(255, 250, 210) };
                break;
            // With a zero rate, all 80 pieces come from the burst when play starts.
            case ParticleKind.Confetti:
                Set(system, duration: 0.5f, loop: false, rate: 0, burst: 80, size: 0.07f, speed: 4.5f, life: 2.6f, gravity: 4f, spread: 35f, radius: 0.1f, max: 120);
                system.drag = 1.2f;
                system.spinSpeed = 540f;
                system.startColors = new[] { new Color(230, 60, 70), new Color(40, 160, 230), new Color(250, 200, 40), new Color(60, 190, 110), new Color(240, 120, 200) };
                break;
            // The burst of 10 plus 12 over one second gives about 22 coins.
            case ParticleKind.Coin:
                Set(system, duration: 1f, loop: false, rate: 12, burst: 10, size: 0.16f, speed: 3.2f, life: 1.5f, gravity: 7f, spread: 25f, radius: 0.15f, max: 40);
                system.spinSpeed = 360f;
                system.startColors = new[] { Gold };
                break;
            case ParticleKind.Smile:
            case ParticleKind.Frown:
                Set(system, duration: 2f, loop: false, rate: 0, burst: 1, size: 0.38f, speed: 0.18f, life: 2.2f, gravity: 0f, spread: 0f, radius: 0f, max: 2);
                // Without jitter the random factor is exactly 1, so the icon gets precisely the
                // size and speed set above.
                system.sizeJitter = system.speedJitter = 0f;
                system.spinSpeed = 0f;
                system.worldSpace = false;
                system.startColors = new[] { kind == ParticleKind.Smile ? IconYellow : IconAmber };
                break;
        }
        return system;
    }

    private static void Set(ParticleSystem s, float duration, bool loop, float rate, int burst, float size, float speed,
        float life, float gravity, float spread, float radius, int max)
    {
        s.duration = duration; s.loop = loop; s.rateOverTime = rate; s.burstCount = burst; s.startSize = size;
        s.startSpeed = speed; s.startLifetime = life; s.gravity = gravity; s.spreadAngle = spread; s.shapeRadius = radius;
        s.maxParticles = max;
    }
}
