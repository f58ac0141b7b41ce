using System.Numerics;

namespace Showroom.Platform;

/// <summary>A local rotation at a time (seconds) of a timeline.</summary>
public readonly record struct RotationKey(float time, Quaternion value) : ITimedValueKey<Quaternion>
{
    /// <summary>A key from Euler angles in degrees.</summary>
    public static RotationKey Euler(float time, float x, float y, float z) => new(time, Rotation.Euler(x, y, z));
}
