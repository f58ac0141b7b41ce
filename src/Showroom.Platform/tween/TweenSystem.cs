namespace Showroom.Platform;

/// <summary>Knows every tween whose object has been active and advances the playing ones after Update and the timed sequences.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> all = new();
    private readonly List<Tween> playing = new();

    public int PlayingCount => playing.Count;

    /// <summary>The live tweens with this id, in the order they were first active.</summary>
    public List<Tween> WithId(string id)
    {
        var list = new List<Tween>();
        foreach (var t in all) if (t.id == id && t.IsAlive()) list.Add(t);
        return list;
    }

    internal void Register(Tween tween) { if (!all.Contains(tween)) all.Add(tween); }

    internal void Unregister(Tween tween)
    {
        all.Remove(tween);
        playing.Remove(tween);
    }

    internal void SetPlaying(Tween tween) { if (!playing.Contains(tween)) playing.Add(tween); }

    public override void Update()
    {
        // tweens played by a completion handler join next frame; stopped ones leave afterwards
        int n = playing.Count;
        for (int i = 0; i < n; i++)
        {
            var tween = playing[i];
            if (!tween.IsAlive()) continue;
            try { tween.Advance(); }
            catch (Exception ex) { Log.Error($"Tween '{tween.id}' on '{tween.gameObject.name}': {ex}"); }
        }
        playing.RemoveAll(static t => !t.IsAlive() || !t.isPlaying);
    }

    /// <summary>Runs an operation on every tween with the id; returns how many there were.</summary>
    internal int ForEach(string id, Action<Tween> action)
    {
        var matching = WithId(id);
        foreach (var t in matching) action(t);
        return matching.Count;
    }
}
