namespace Showroom.Platform;

/// <summary>
/// The engine's enabled particle systems: simulated once per frame in game time (after Update and
/// the timed sequences), listed for the renderer.
/// </summary>
public sealed class ParticleRegistry : EngineSystem
{
    private readonly List<ParticleSystem> systems = new();
    private int created;

    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>Live particles over all enabled systems.</summary>
    public int ParticleCount { get { int n = 0; foreach (var s in systems) n += s.particleCount; return n; } }

    internal int NextIndex() => created++;
    internal void Add(ParticleSystem s) { if (!systems.Contains(s)) systems.Add(s); }
    internal void Remove(ParticleSystem s) => systems.Remove(s);

    public override void Update()
    {
        float dt = Engine.Time.deltaTime;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try { s.Simulate(dt); }
            catch (Exception ex) { Log.Error($"ParticleSystem on '{s.gameObject.name}': {ex}"); }
        }
    }
}
