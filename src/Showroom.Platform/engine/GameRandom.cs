namespace Showroom.Platform;

/// <summary>The one random generator of an engine; tests and `--seed` fix its sequence.</summary>
public sealed class GameRandom(int seed)
{
    private System.Random random = new(seed);

    public void Reseed(int seed) => random = new System.Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public float Value => (float)random.NextDouble();
}
