using Showroom.Platform;

namespace Showroom.Game;

/// <summary>One series of a bar chart: a value per category, and optional text over each bar.</summary>
public sealed record BarSeries(string Name, Color Color, double[] Values, string[]? Labels = null);
