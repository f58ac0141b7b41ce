namespace Showroom.Platform;

/// <summary>
/// Moves one value of a transform through keys in time order; before the first key it holds the
/// first, after the last the last. The kinds differ only in how they blend two keys and where the
/// value goes.
/// </summary>
public abstract class TransformTrack<TKey, TValue> : TimelineTrack where TKey : ITimedValueKey<TValue>
{
    public Transform? target;
    public List<TKey> keys = new();
    public KeyInterpolation interpolation = KeyInterpolation.Smooth;

    public override float End => keys.Count == 0 ? 0f : keys[^1].time;

    internal override void Evaluate(float previous, float time)
    {
        if (keys.Count == 0 || !target.IsAlive()) return;
        var (i, t) = Locate(keys, time, interpolation);
        var a = keys[i].value;
        Apply(target!, t <= 0f || i + 1 >= keys.Count ? a : Blend(a, keys[i + 1].value, t));
    }

    protected abstract TValue Blend(TValue a, TValue b, float t);

    protected abstract void Apply(Transform target, TValue value);

    public override object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = (TransformTrack<TKey, TValue>)MemberwiseClone();
        copy.target = (Transform?)remap(target);
        copy.keys = new(keys);
        return copy;
    }
}
