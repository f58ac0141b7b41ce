/*
 * Each Evaluate finds the keys around the given time and slerps between them, so the rotation
 * depends on that time alone and not on the previous one.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>Turns a transform through local rotations keyed in time order, taking the short way between keys.</summary>
public sealed class RotationTrack : TimelineTrack
{
    public Transform? target;
    public List<RotationKey> keys = new();
    public KeyInterpolation interpolation = KeyInterpolation.Smooth;

    public override float End => keys.Count == 0 ? 0f : keys[^1].time;

    internal override void Evaluate(float previous, float time)
    {
        if (keys.Count == 0 || !target.IsAlive()) return;
        var (i, t) = Locate(keys, time, interpolation);
        var a = keys[i].value;
        // Outside the keys Locate returns fraction 0, so the end key applies unblended; keys at 0
        // and 2 with time 0.5 give 0.25 when linear.
        target!.localRotation = t <= 0f || i + 1 >= keys.Count ? a : Quaternion.Slerp(a, keys[i + 1].value, t);
    }

    public override object CloneRemapped(Func<object?, object?> remap) =>
        new RotationTrack { target = (Transform?)remap(target), keys = new(keys), interpolation = interpolation };
}
