/*
 * Forwards each draw to the current engine's generator, so callers share one sequence and no state
 * is kept here.
 */
namespace Showroom.Platform;

/// <summary>The running engine's shared random generator.</summary>
public static class Rand
{
    public static int Range(int min, int maxExclusive) => Engine.Current.Random.Range(min, maxExclusive);
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
    public static float value => Engine.Current.Random.Value;
}
