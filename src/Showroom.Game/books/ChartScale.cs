using System.Globalization;

namespace Showroom.Game;

/// <summary>An axis range with round tick steps (1, 2 or 5 times a power of ten), and short tick labels.</summary>
public readonly record struct ChartScale(double Min, double Max, double Step)
{
    public double Span => Max - Min;

    /// <summary>The fraction of the axis where a value lies, 0 at <see cref="Min"/>, 1 at <see cref="Max"/>.</summary>
    public float Fraction(double value) => Span <= 0 ? 0f : (float)Math.Clamp((value - Min) / Span, 0, 1);

    public IEnumerable<double> Ticks()
    {
        for (double t = Math.Ceiling(Min / Step - 1e-9) * Step; t <= Max + Step * 1e-9; t += Step) yield return t;
    }

    /// <summary>A scale that holds <paramref name="low"/> to <paramref name="high"/> in about <paramref name="steps"/> round steps.</summary>
    public static ChartScale Fit(double low, double high, int steps = 4)
    {
        if (high < low) (low, high) = (high, low);
        if (high - low < 1e-9) { low -= 1; high += 1; }
        double step = Round((high - low) / steps);
        return new ChartScale(Math.Floor(low / step + 1e-9) * step, Math.Ceiling(high / step - 1e-9) * step, step);
    }

    /// <summary>0 to <paramref name="high"/> (at least 1), for counts and amounts that start at nothing.</summary>
    public static ChartScale FromZero(double high, int steps = 4) => Fit(Math.Min(0, high), Math.Max(high, 1), steps);

    private static readonly double[] Multiples = [1, 2, 5];

    private static double Round(double raw)
    {
        double power = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        foreach (var m in Multiples)
            if (raw <= m * power * (1 + 1e-9)) return m * power;
        return 10 * power;
    }

    /// <summary>A tick label: whole numbers as they are, thousands as "12.5k", millions as "1.2M".</summary>
    public static string Short(double value)
    {
        if (Math.Abs(value) < 1e-9) return "0";
        double a = Math.Abs(value);
        var c = CultureInfo.InvariantCulture;
        if (a >= 1_000_000) return (value / 1_000_000).ToString("0.#", c) + "M";
        if (a >= 10_000) return (value / 1000).ToString("0.#", c) + "k";
        return value.ToString(a >= 100 || value == Math.Round(value) ? "0" : "0.#", c);
    }
}
