using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Emits and moves particles in game time (nothing moves at time scale 0). <see cref="Play"/> emits
/// a burst and then <see cref="rateOverTime"/> per second for <see cref="duration"/> seconds, again
/// and again when looping. A stopped system emits no more, and what is out lives its lifetime; a
/// finished one reports playing until its last particle dies. Disabling clears it; with
/// <see cref="playOnAwake"/> enabling plays it. Randomness comes from its own seeded generator, so
/// effects never disturb the game's shared sequence.
/// </summary>
public sealed class ParticleSystem : Component
{
    public const int HardCap = 500;

    public ParticleKind kind = ParticleKind.Sparkle;
    public float duration = 1f;
    public bool loop;
    public bool playOnAwake;
    public float rateOverTime = 10f;
    public int burstCount;
    public Color[] startColors = { Color.White };
    /// <summary>Metres across.</summary>
    public float startSize = 0.1f;
    public float sizeJitter = 0.2f;
    public float startSpeed = 1f;
    public float speedJitter = 0.25f;
    public float startLifetime = 1f;
    /// <summary>Downward acceleration, metres per second squared.</summary>
    public float gravity;
    /// <summary>Fraction of speed lost per second (paper drifting in air).</summary>
    public float drag;
    /// <summary>Half-angle in degrees of the cone around the object's up that particles leave along.</summary>
    public float spreadAngle = 30f;
    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float shapeRadius;
    /// <summary>Largest turning speed in degrees per second, either way.</summary>
    public float spinSpeed = 90f;
    public int maxParticles = 64;
    /// <summary>False keeps particles with the object as it moves (an icon over a walking head).</summary>
    public bool worldSpace = true;
    public int randomSeed = 1;
    /// <summary>Nothing but motion (coins flying out): not played while the player asks for reduced motion.</summary>
    public bool onlyMotion;

    private Particle[] buffer = Array.Empty<Particle>();
    private int count;
    private bool playing, emitting;
    private float elapsed, owed;
    private System.Random? random;

    public bool isPlaying => playing;
    public bool isEmitting => emitting;
    public bool isStopped => !playing;
    public int particleCount => count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => elapsed;
    public ReadOnlySpan<Particle> Particles => buffer.AsSpan(0, count);

    public Vector3 WorldPosition(in Particle p) => worldSpace ? p.position : transform.position + p.position;

    /// <summary>
    /// Starts emitting from the beginning of a cycle, together with the systems on child objects
    /// (an effect made of several looks, such as a face with coins); a system already emitting goes
    /// on as it was.
    /// </summary>
    public void Play()
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>()) system.PlayOwn();
    }

    private void PlayOwn()
    {
        if (playing && emitting) return;
        if (onlyMotion && Engine.Current.GetSystem<LiveSettings>().ReducedMotion) return;
        playing = emitting = true;
        elapsed = owed = 0f;
        Emit(burstCount);
    }

    /// <summary>Emits no more; particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = emitting = false;
        if (clear) count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>Sends out up to <paramref name="n"/> particles now, within <see cref="maxParticles"/>.</summary>
    public void Emit(int n)
    {
        int cap = Math.Clamp(maxParticles, 0, HardCap);
        if (buffer.Length != cap) Array.Resize(ref buffer, cap);
        count = Math.Min(count, cap);
        for (int i = 0; i < n && count < cap; i++) buffer[count++] = Spawn();
    }

    protected internal override void Awake()
    {
        var registry = Engine.Current.GetSystem<ParticleRegistry>();
        random = new System.Random(unchecked(randomSeed * 7919 + registry.NextIndex()));
    }

    protected internal override void OnEnable()
    {
        Engine.Current.GetSystem<ParticleRegistry>().Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
        Engine.Current.GetSystem<ParticleRegistry>().Remove(this);
    }

    protected internal override void OnCloned(Component original)
    {
        random = null;
        buffer = Array.Empty<Particle>();
        count = 0;
        playing = emitting = false;
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (emitting)
        {
            elapsed += dt;
            owed += rateOverTime * dt;
            int due = (int)owed;
            owed -= due;
            Emit(due);
            if (elapsed >= duration)
            {
                if (loop && duration > 0f)
                {
                    elapsed %= duration;
                    Emit(burstCount);
                }
                else emitting = false;
            }
        }
        float keep = 1f / (1f + drag * dt);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref buffer[i];
            p.age += dt;
            if (p.age >= p.lifetime) { buffer[i] = buffer[--count]; continue; }
            p.velocity.Y -= gravity * dt;
            p.velocity *= keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
        }
        if (!emitting && count == 0) playing = false;
    }

    private Particle Spawn()
    {
        var rng = random ??= new System.Random(randomSeed);
        float Range(float a, float b) => a + (float)rng.NextDouble() * (b - a);
        var origin = worldSpace ? transform.position : Vector3.Zero;
        if (shapeRadius > 0f) origin += RandomInSphere(rng) * shapeRadius;
        var colors = startColors;
        return new Particle
        {
            position = origin,
            velocity = ConeDirection(rng) * startSpeed * Range(1f - speedJitter, 1f + speedJitter),
            lifetime = MathF.Max(0.01f, startLifetime),
            size = startSize * Range(1f - sizeJitter, 1f + sizeJitter),
            rotation = Range(0f, 360f),
            spin = Range(-spinSpeed, spinSpeed),
            color = colors.Length == 0 ? Color.White : colors[rng.Next(colors.Length)],
        };
    }

    private Vector3 ConeDirection(System.Random rng)
    {
        float cosMax = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * MathUtil.Deg2Rad);
        float cos = 1f - (float)rng.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float around = (float)rng.NextDouble() * MathF.Tau;
        var up = transform.up;
        var side = MathF.Abs(up.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(up, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(up, side);
        return up * cos + (side * MathF.Cos(around) + other * MathF.Sin(around)) * sin;
    }

    private static Vector3 RandomInSphere(System.Random rng)
    {
        while (true)
        {
            var v = new Vector3((float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
