namespace Showroom.Desktop;

/// <summary>
/// Values worked out for keys drawn recently (laid-out text, mostly), so a steady frame makes no
/// garbage; a key not asked for in a few seconds' worth of frames is forgotten.
/// </summary>
internal sealed class RecentCache<TKey, TValue> where TKey : notnull where TValue : class, new()
{
    /// <summary>How many frames a key may go unasked before it is dropped.</summary>
    public const int ForgetAfterFrames = 300;

    private readonly Dictionary<TKey, (TValue value, int seen)> entries = new();
    private readonly List<TKey> forget = new();
    private int frame;

    public int Count => entries.Count;

    /// <summary>Called once per frame before the lookups.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        foreach (var (key, entry) in entries) if (frame - entry.seen > ForgetAfterFrames) forget.Add(key);
        foreach (var key in forget) entries.Remove(key);
        forget.Clear();
    }

    /// <summary>The value kept for the key; <paramref name="created"/> says it is new and still to be filled in.</summary>
    public TValue Get(TKey key, out bool created)
    {
        created = !entries.TryGetValue(key, out var entry);
        if (created) entry.value = new TValue();
        entries[key] = (entry.value, frame);
        return entry.value;
    }
}
