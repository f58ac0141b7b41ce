/*
 * Collects timings and sorts a copy for each percentile asked; with no samples the result is NaN.
 */
namespace Showroom.Bench;

/// <summary>Timings of repeated runs, in milliseconds.</summary>
public sealed class Samples
{
    private readonly List<double> values = new();

    public int Count => values.Count;
    public void Add(double ms) => values.Add(ms);

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);

    /// <summary>Nearest-rank percentile.</summary>
    public double Percentile(double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        // Four samples at 0.5 give index 1, the lower middle one; p of 0 gives -1, clamped to 0.
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
