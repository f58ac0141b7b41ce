namespace Showroom.Platform;

/// <summary>
/// One track of a <see cref="PlayableDirector"/>. A track points at scene objects, so a copy made
/// by Instantiate points at the copied objects when they are inside the copied tree.
/// </summary>
public abstract class TimelineTrack : IRemappable
{
    /// <summary>Time (seconds) of the track's last change.</summary>
    public abstract float End { get; }

    /// <summary>Applies the track at <paramref name="time"/>; playback came from <paramref name="previous"/>.</summary>
    internal abstract void Evaluate(float previous, float time);

    /// <summary>The timeline stopped.</summary>
    internal virtual void Stopped() { }

    public abstract object CloneRemapped(Func<object?, object?> remap);

    /// <summary>Where <paramref name="time"/> falls between two keys: the index of the first and the fraction towards the next.</summary>
    internal static (int index, float t) Locate<TKey>(List<TKey> keys, float time, KeyInterpolation interpolation) where TKey : ITimedKey
    {
        int count = keys.Count;
        if (count == 0 || time <= keys[0].time) return (0, 0f);
        if (time >= keys[count - 1].time) return (count - 1, 0f);
        int i = 0;
        while (i < count - 2 && time >= keys[i + 1].time) i++;
        float span = keys[i + 1].time - keys[i].time;
        float t = span > 0f ? (time - keys[i].time) / span : 1f;
        return (i, interpolation == KeyInterpolation.Smooth ? MathUtil.SmoothStep(t) : t);
    }
}
