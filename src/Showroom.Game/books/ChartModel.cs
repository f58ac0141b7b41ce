using Showroom.Platform;

namespace Showroom.Game;

/// <summary>One chart of the Books as data: a line through points, or groups of bars by category.</summary>
public sealed class ChartModel
{
    public string Title = "", XLabel = "", YLabel = "";
    public bool Bars;
    /// <summary>False when there is nothing to chart yet: the chart says so instead.</summary>
    public bool HasData;

    public readonly List<(double x, double y)> Points = new();
    public Color LineColor = Color.White;
    public bool Dots;

    public readonly List<string> Categories = new();
    public readonly List<BarSeries> Series = new();
    /// <summary>A fixed top of the value axis (100 for shares); else it fits the values.</summary>
    public double? Top;
}
