using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// Draws one <see cref="ChartModel"/> into its plot area from UI primitives: grid lines and tick
/// labels on the value axis, a line (with dots) or groups of bars (the first series filled, the
/// others outlined, as the legend says), the labels under them, the
/// axes, and "No data yet" when there is nothing to chart. Every placement is a fraction of the
/// plot, so the chart fits whatever size the builder gave it.
/// </summary>
public sealed class ChartView : Component
{
    private const float TickFont = 13f;

    public Text title = null!, legend = null!, xLabel = null!, yLabel = null!, empty = null!;
    public RectTransform plot = null!;

    private Transform? content;

    public void Show(ChartModel m)
    {
        title.text = m.Title;
        xLabel.text = m.XLabel;
        yLabel.text = m.YLabel;
        legend.text = m.Bars && m.Series.Count > 1 ? string.Join("   ", m.Series.Select((s, j) => $"<color={s.Color.ToHex()}>•</color> {s.Name} ({(j == 0 ? CueTexts.Filled : CueTexts.Outlined)})")) : "";
        if (content.IsAlive()) World.Destroy(content!.gameObject);
        content = Fill(plot.transform, "Drawn").transform;
        empty.gameObject.SetActive(!m.HasData);
        if (m.HasData)
        {
            if (m.Bars) DrawBars(m);
            else DrawLine(m);
        }
        Axes();
    }

    private void DrawLine(ChartModel m)
    {
        var ys = m.Points.Select(p => p.y).ToList();
        var yScale = ys.Min() >= 0 ? ChartScale.FromZero(ys.Max()) : ChartScale.Fit(ys.Min(), Math.Max(0, ys.Max()));
        var xScale = ChartScale.Fit(m.Points.Min(p => p.x), m.Points.Max(p => p.x));
        ValueAxis(yScale);
        foreach (var t in xScale.Ticks())
            TickLabel(new Vector2(xScale.Fraction(t), 1), new Vector2(0.5f, 0), new Vector2(0, 4), ChartScale.Short(t), TextAlignment.Center);
        var line = Fill(content!, "Line").gameObject.AddComponent<UiPolyline>();
        line.color = m.LineColor;
        line.thickness = m.Dots ? 0 : 2.5f;
        line.pointRadius = m.Dots ? 2.5f : m.Points.Count == 1 ? 3.5f : 0;
        foreach (var (x, y) in m.Points) line.points.Add(new Vector2(xScale.Fraction(x), yScale.Fraction(y)));
    }

    private void DrawBars(ChartModel m)
    {
        double highest = m.Series.SelectMany(s => s.Values).DefaultIfEmpty(0).Max();
        var yScale = m.Top is { } top ? ChartScale.Fit(0, top) : ChartScale.FromZero(highest);
        ValueAxis(yScale);
        int n = Math.Max(1, m.Categories.Count), k = Math.Max(1, m.Series.Count);
        float group = 1f / n, bar = group * 0.8f / k;
        for (int i = 0; i < m.Categories.Count; i++)
        {
            for (int j = 0; j < m.Series.Count; j++)
            {
                var s = m.Series[j];
                float x0 = i * group + group * 0.1f + j * bar, f = yScale.Fraction(s.Values[i]);
                var image = Anchored("Bar", new Vector2(x0, 1 - f), new Vector2(x0 + bar * 0.92f, 1), Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
                // Series after the first are outlined bars: told apart by their shape, not only their colour.
                image.color = j == 0 ? s.Color : s.Color with { a = BooksLook.OutlinedFill };
                if (j > 0) { image.outlineColor = s.Color; image.outlineWidth = BooksLook.OutlineWidth; }
                image.raycastTarget = false;
                if (s.Labels is { } labels && labels[i].Length > 0) SpanLabel(x0, x0 + bar * 0.92f, 1 - f, 1, -2, labels[i]);
            }
            SpanLabel(i * group, (i + 1) * group, 1, 0, 4, m.Categories[i]);
        }
    }

    /// <summary>Grid lines and labels up the value axis.</summary>
    private void ValueAxis(ChartScale scale)
    {
        foreach (var t in scale.Ticks())
        {
            float f = scale.Fraction(t);
            var grid = Anchored("Grid", new Vector2(0, 1 - f), new Vector2(1, 1 - f), Vector2.Zero, new Vector2(0, 1)).gameObject.AddComponent<Image>();
            grid.color = BooksLook.Grid;
            grid.raycastTarget = false;
            TickLabel(new Vector2(0, 1 - f), new Vector2(1, 0.5f), new Vector2(-6, 0), ChartScale.Short(t), TextAlignment.Right);
        }
    }

    private void Axes()
    {
        foreach (var (min, max, size) in new[] { (Vector2.Zero, new Vector2(0, 1), new Vector2(2, 0)), (new Vector2(0, 1), Vector2.One, new Vector2(0, 2)) })
        {
            var axis = Anchored("Axis", min, max, Vector2.Zero, size).gameObject.AddComponent<Image>();
            axis.color = BooksLook.Axis;
            axis.raycastTarget = false;
        }
    }

    /// <summary>A small label whose pivot sits at a point given as a fraction of the plot (y down), for axis ticks.</summary>
    private void TickLabel(Vector2 at, Vector2 pivot, Vector2 offset, string text, TextAlignment alignment)
    {
        var rt = Anchored("Tick", at, at, offset, new Vector2(86, 16));
        rt.pivot = pivot;
        Style(rt.gameObject.AddComponent<Text>(), text, alignment);
    }

    private static void Style(Text label, string text, TextAlignment alignment)
    {
        label.text = text;
        label.fontSize = TickFont;
        label.minFontSize = 9f;
        label.wrap = false;
        label.alignment = alignment;
        label.color = UiPalette.TextDim;
    }

    /// <summary>A label as wide as a span of the plot (a bar, a category), shrunk to fit it.</summary>
    private void SpanLabel(float x0, float x1, float y, float pivotY, float offsetY, string text)
    {
        var rt = Anchored("Label", new Vector2(x0, y), new Vector2(x1, y), new Vector2(0, offsetY), new Vector2(0, 16));
        rt.pivot = new Vector2(0.5f, pivotY);
        var label = rt.gameObject.AddComponent<Text>();
        Style(label, text, TextAlignment.Center);
        label.minFontSize = 7f;
    }

    private RectTransform Anchored(string name, Vector2 min, Vector2 max, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, content).AddComponent<RectTransform>();
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }
}
