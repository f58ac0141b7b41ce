/*
 * Converts between quaternions, angles in degrees and view directions, and measures or limits the
 * turn between two rotations. Forward is +Z, and a positive pitch tips it downwards, which is why
 * the vertical part is negated wherever pitch is worked out.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>Euler angles in degrees, applied z, then x, then y; and look rotations.</summary>
public static class Rotation
{
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * MathUtil.Deg2Rad, degrees.X * MathUtil.Deg2Rad, degrees.Z * MathUtil.Deg2Rad);

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>Angles in 0..360 that <see cref="Euler(Vector3)"/> turns back into the same rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        var u = Vector3.Transform(Vector3.UnitY, q);
        // The clamp keeps rounding just past 1 from making Asin return NaN.
        float pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(f.Y) < 0.9999f)
        {
            yaw = MathF.Atan2(f.X, f.Z);
            var r = Vector3.Transform(Vector3.UnitX, q);
            roll = MathF.Atan2(r.Y, u.Y);
        }
        else
        {
            // Within about 0.8 degrees of straight up or down, yaw and roll turn about nearly the
            // same axis and forward has almost no horizontal part. Roll is set to 0 and yaw is
            // read from the right vector instead.
            var r = Vector3.Transform(Vector3.UnitX, q);
            yaw = MathF.Atan2(-r.Z, r.X);
            roll = 0;
        }
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
        static float Wrap(float radians) { var d = radians * MathUtil.Rad2Deg % 360f; return d < 0 ? d + 360f : d; }
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        float yaw = MathF.Atan2(f.X, f.Z);
        // Roll stays 0. Looking straight down gives yaw 0 and pitch Atan2(1, 0), which is 90
        // degrees.
        float pitch = MathF.Atan2(-f.Y, MathF.Sqrt(f.X * f.X + f.Z * f.Z));
        _ = up;
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // at 1 keeps Acos from returning NaN.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        // Takes the allowed share of the turn: 30 of 90 degrees is a third of the way.
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
