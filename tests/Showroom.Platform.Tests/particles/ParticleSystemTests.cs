/*
 * Checks how a particle system emits, ages, stops and stays within its limits. Make builds an idle
 * system with plain settings, of which each test changes the few it is about; the test then plays
 * it, steps game time and reads the count or the particles. The expected numbers follow from
 * burst, rate, duration and lifetime at 60 frames per second.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public class ParticleSystemTests
{
    private static ParticleSystem Make(int burst = 10, float rate = 0f, float duration = 1f, bool loop = false, float lifetime = 0.5f, int max = 64)
    {
        var go = new GameObject("fx");
        // The object is off while the settings are written, so that enabling it sees them complete
        // and not the defaults.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.burstCount = burst; ps.rateOverTime = rate; ps.duration = duration; ps.loop = loop;
        ps.startLifetime = lifetime; ps.maxParticles = max; ps.startSpeed = 1f;
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void Stop_ends_playing_at_once_while_particles_out_live_on()
    {
        using var f = new EngineFixture();
        var ps = Make(burst: 10, rate: 20f, loop: true);
        Assert.False(ps.isPlaying);
        ps.Play();
        Assert.True(ps.isPlaying);
        Assert.Equal(10, ps.particleCount);

        // The burst gives 10 and a rate of 20 for 0.25 s about 5 more. With a lifetime of 0.5 s
        // none has died yet, nor 0.1 s after the stop. The youngest is gone by about 0.75 s,
        // before the last check at 0.85 s.
        f.StepSeconds(0.25f);
        ps.Stop();
        int left = ps.particleCount;
        Assert.False(ps.isPlaying);
        Assert.True(left > 10);
        f.StepSeconds(0.1f);
        Assert.Equal(left, ps.particleCount);
        f.StepSeconds(0.5f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Theory]
    [InlineData(false, 1.2f, true)]
    [InlineData(false, 1.6f, false)]
    [InlineData(true, 3f, true)]
    public void Finished_system_plays_until_its_last_particle_dies(bool loop, float after, bool playing)
    {
        using var f = new EngineFixture();
        var ps = Make(burst: 5, duration: 1f, loop: loop, lifetime: 0.5f);
        ps.Play();
        f.StepSeconds(0.9f);
        // The burst dies at 0.5 s, but this particle lives until 1.4 s. Emission ends at 1 s, so
        // without looping the system still plays at 1.2 s and no longer at 1.6 s.
        ps.Emit(1);
        f.StepSeconds(after - 0.9f);
        Assert.Equal(playing, ps.isPlaying);
        Assert.Equal(loop, ps.isEmitting);
    }

    [Fact]
    public void Counts_stay_within_the_system_cap_and_the_hard_cap()
    {
        using var f = new EngineFixture();
        var small = Make(burst: 1000, max: 50);
        var huge = Make(burst: 5000, max: 100_000);
        small.Play(); huge.Play();
        f.StepSeconds(0.2f);
        Assert.Equal(50, small.particleCount);
        // Here maxParticles lies far above the burst, so only the hard cap can have cut the 5000
        // down.
        Assert.Equal(ParticleSystem.HardCap, huge.particleCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_and_emission()
    {
        using var f = new EngineFixture();
        var ps = Make(burst: 5, rate: 30f, loop: true);
        ps.Play();
        f.Step(6);
        // A copy, so that later steps cannot change what the frozen state is compared with.
        var before = ps.Particles.ToArray();
        Time.timeScale = 0f;
        f.Step(120);
        Assert.Equal(before, ps.Particles.ToArray());
        Assert.True(ps.isPlaying);
        // The 6 frames before the freeze make 0.1 s; the 120 frozen ones must add nothing.
        Assert.Equal(0.1f, ps.time, 3);
    }

    [Fact]
    public void Own_generator_repeats_effects_and_leaves_the_shared_sequence_alone()
    {
        // Each run starts an engine with the same seed and draws one number from the shared Rand
        // at the end. If the particles drew from Rand too, that number would differ between the
        // runs with and without them.
        Vector3[] Run(bool withParticles, out int nextShared)
        {
            using var f = new EngineFixture(seed: 5);
            if (withParticles)
            {
                var ps = Make(burst: 20);
                ps.spreadAngle = 60f; ps.shapeRadius = 0.5f;
                ps.Play();
                f.Step(10);
                nextShared = Rand.Range(0, 1_000_000);
                return ps.Particles.ToArray().Select(p => p.position).ToArray();
            }
            nextShared = Rand.Range(0, 1_000_000);
            return [];
        }
        var first = Run(true, out int sharedWith);
        var second = Run(true, out _);
        // Only the shared number matters here; the returned array is empty.
        Run(false, out int sharedWithout);
        Assert.Equal(first, second);
        Assert.Equal(sharedWithout, sharedWith);
    }

    [Fact]
    public void Disabling_clears_and_play_on_awake_replays_on_enable()
    {
        using var f = new EngineFixture();
        var ps = Make(burst: 3);
        ps.playOnAwake = true;
        // Gives the disabling something to clear. The 3 particles after enabling come from a new
        // burst, not from the old ones kept.
        ps.Play();
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        ps.gameObject.SetActive(true);
        Assert.True(ps.isPlaying);
        Assert.Equal(3, ps.particleCount);
    }

    [Fact]
    public void Local_particles_follow_their_object()
    {
        using var f = new EngineFixture();
        var icon = ParticlePresets.Apply(Make(), ParticleKind.Smile);
        var world = Make(burst: 1, lifetime: 2f);
        // With no speed the particle stays where it was emitted, so X must still be 0 after its
        // object has moved to 3. The icon's particle has to move along.
        world.startSpeed = 0f;
        icon.Play(); world.Play();
        icon.transform.position = new Vector3(3, 0, 0);
        world.transform.position = new Vector3(3, 0, 0);
        f.Step();
        Assert.Equal(3f, icon.WorldPosition(icon.Particles[0]).X, 3);
        Assert.Equal(0f, world.WorldPosition(world.Particles[0]).X, 3);
    }

    [Fact]
    public void Play_starts_the_systems_on_child_objects_too()
    {
        using var f = new EngineFixture();
        var face = new GameObject("face").AddComponent<ParticleSystem>();
        face.burstCount = 1;
        var coins = new GameObject("coins", face.transform).AddComponent<ParticleSystem>();
        coins.burstCount = 5;
        // Play is called on the parent alone, so the 5 coins can only come from the call being
        // passed down to the child.
        face.Play();
        Assert.True(face.isPlaying && coins.isPlaying);
        Assert.Equal(5, coins.particleCount);
    }
}
