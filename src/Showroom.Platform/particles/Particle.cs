using System.Numerics;

namespace Showroom.Platform;

/// <summary>One live particle. Position is in the world, or relative to the system's object when it simulates locally.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    /// <summary>Degrees; the renderer turns the particle by it (confetti, coins, stars).</summary>
    public float rotation;
    public float spin;
    public Color color;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => lifetime > 0f ? MathUtil.Clamp01(age / lifetime) : 1f;
}
