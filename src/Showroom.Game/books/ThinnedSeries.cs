namespace Showroom.Game;

/// <summary>
/// Points of a line chart with a bound on how many are kept: once full, every second point goes
/// and from then on only every second new one is kept, and so on, so a long journal keeps an even
/// spread of points. The latest point is always shown.
/// </summary>
public sealed class ThinnedSeries(int maxPoints)
{
    private readonly List<TimeValue> kept = new();
    private long added;
    private long stride = 1;
    private TimeValue last;

    public void Add(TimeValue point)
    {
        last = point;
        if (added++ % stride != 0) return;
        kept.Add(point);
        if (kept.Count <= maxPoints) return;
        int n = 0;
        for (int i = 0; i < kept.Count; i += 2) kept[n++] = kept[i];
        kept.RemoveRange(n, kept.Count - n);
        stride *= 2;
    }

    /// <summary>The kept points, then the latest one when it was not kept.</summary>
    public IReadOnlyList<TimeValue> Points
    {
        get
        {
            if (added == 0 || (added - 1) % stride == 0) return kept;
            return [.. kept, last];
        }
    }
}
