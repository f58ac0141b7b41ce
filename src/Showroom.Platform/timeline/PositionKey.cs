using System.Numerics;

namespace Showroom.Platform;

/// <summary>A local position at a time (seconds) of a timeline.</summary>
public readonly record struct PositionKey(float time, Vector3 value) : ITimedValueKey<Vector3>;
