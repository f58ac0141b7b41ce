using System.Numerics;

namespace Showroom.Platform;

/// <summary>Turns a transform through local rotations keyed in time order, taking the short way between keys.</summary>
public sealed class RotationTrack : TransformTrack<RotationKey, Quaternion>
{
    protected override Quaternion Blend(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    protected override void Apply(Transform target, Quaternion value) => target.localRotation = value;
}
