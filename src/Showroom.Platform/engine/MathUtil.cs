/*
 * Small float and vector helpers for blending, stepping towards a target and comparing headings,
 * all free of state.
 */
using System.Numerics;

namespace Showroom.Platform;

public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>
    /// Equal ends give 0 instead of a division by zero. The ends may run downwards: from 10 to 0,
    /// the value 2.5 gives -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    public static float SmoothStep(float t) { t = Clamp01(t); return t * t * (3f - 2f * t); }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        // Lands exactly on the target when it is within reach, so a step does not overshoot.
        return len <= maxDelta || len < 1e-6f ? target : current + d / len * maxDelta;
    }

    /// <summary>Signed difference between two headings in degrees, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // The remainder keeps its sign, so one correction is enough: from 350 to 10 gives -340,
        // then 20.
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
