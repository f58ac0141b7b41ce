/*
 * Carries a run's figures and formats them as one line of space-separated pairs. With adds to the
 * same instance and returns it, so calls chain, and Line prints those pairs in the order added.
 */
using System.Globalization;
using System.Text;

namespace Showroom.Bench;

/// <summary>The figures of one run, printed as the line scripts read: `bench NAME median_ms=.. [p99_ms=..] [ratio=..] [key=value ..]`.</summary>
public sealed record BenchmarkResult(double MedianMs, double? P99Ms = null, double? Ratio = null)
{
    public List<(string Key, string Value)> Extra { get; } = new();

    public BenchmarkResult With(string key, object value)
    {
        Extra.Add((key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        return this;
    }

    public string Line(string name)
    {
        var sb = new StringBuilder($"bench {name} median_ms={Number(MedianMs)}");
        // Null leaves the key out.
        if (P99Ms is double p99) sb.Append($" p99_ms={Number(p99)}");
        if (Ratio is double ratio) sb.Append($" ratio={Number(ratio)}");
        foreach (var (key, value) in Extra) sb.Append($" {key}={value}");
        return sb.ToString();
    }

    /// <summary>
    /// At most four decimals with trailing zeros dropped, so 1.50 prints as 1.5.
    /// </summary>
    private static string Number(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
