namespace Showroom.Platform;

/// <summary>Moves a transform through local positions keyed in time order; before the first key it holds the first, after the last the last.</summary>
public sealed class PositionTrack : TimelineTrack
{
    public Transform? target;
    public List<PositionKey> keys = new();
    public KeyInterpolation interpolation = KeyInterpolation.Smooth;

    public override float End => keys.Count == 0 ? 0f : keys[^1].time;

    internal override void Evaluate(float previous, float time)
    {
        if (keys.Count == 0 || !target.IsAlive()) return;
        var (i, t) = Locate(keys, time, interpolation);
        var a = keys[i].value;
        target!.localPosition = t <= 0f || i + 1 >= keys.Count ? a : a + (keys[i + 1].value - a) * t;
    }

    public override object CloneRemapped(Func<object?, object?> remap) =>
        new PositionTrack { target = (Transform?)remap(target), keys = new(keys), interpolation = interpolation };
}
