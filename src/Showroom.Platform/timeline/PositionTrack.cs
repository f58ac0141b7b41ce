using System.Numerics;

namespace Showroom.Platform;

/// <summary>Moves a transform through local positions keyed in time order, in a straight line between keys.</summary>
public sealed class PositionTrack : TransformTrack<PositionKey, Vector3>
{
    protected override Vector3 Blend(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    protected override void Apply(Transform target, Vector3 value) => target.localPosition = value;
}
