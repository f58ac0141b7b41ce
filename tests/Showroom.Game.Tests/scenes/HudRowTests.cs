/*
 * Checks how HudRow places controls one after another from a start point, and how LineBeyond
 * stacks a second row past the first. The results are read from the offsets of each panel's
 * RectTransform, which are relative to the anchor.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game.Tests;

public sealed class HudRowTests
{
    /// <summary>Each direction on an anchor whose pivot is not its near side: the near edges follow one another by the gap.</summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 1f)]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0.5f, 1f)]
    public void Controls_follow_one_another_by_the_gap(float dx, float dy, float ax, float ay)
    {
        using var f = new EngineFixture();
        var canvas = UiFactory.Canvas("HUD").transform;
        var direction = new Vector2(dx, dy);
        var row = new HudRow(canvas, new Vector2(ax, ay), new Vector2(-30, 40), direction, 10);
        var sizes = new[] { new Vector2(100, 20), new Vector2(60, 50), new Vector2(80, 30) };
        // Order matters, as each panel starts where the last one ended. Going right, the widths
        // 100, 60 and 80 with a gap of 10 should span 0 to 100, 110 to 170 and 180 to 260.
        var rects = sizes.Select((s, i) => row.Panel("P" + i, s).GetComponent<RectTransform>()!).ToArray();

        // Distance along the row from the start to each rectangle's near and far edge.
        float Along(Vector2 p) => Vector2.Dot(p - new Vector2(-30, 40), direction);
        (float near, float far) Span(RectTransform r)
        {
            // When the row runs left or up, offsetMax is the nearer edge, so the two are sorted by
            // distance.
            float a = Along(r.offsetMin), b = Along(r.offsetMax);
            return (MathF.Min(a, b), MathF.Max(a, b));
        }
        Assert.Equal(0f, Span(rects[0]).near, 3);
        for (int i = 1; i < rects.Length; i++) Assert.Equal(Span(rects[i - 1]).far + 10, Span(rects[i]).near, 3);
    }

    [Fact]
    public void A_line_beyond_a_bottom_row_starts_above_its_tallest_control()
    {
        using var f = new EngineFixture();
        var canvas = UiFactory.Canvas("HUD").transform;
        var row = new HudRow(canvas, Bottom, new(-100, -24), HudRow.Rightward, 20);
        row.Panel("Short", new(80, 30));
        row.Panel("Tall", new(80, 52));
        var above = row.LineBeyond(14, -50).Panel("Above", new(100, 40)).GetComponent<RectTransform>()!;
        // Y grows downward, so the new line's lower edge is offsetMax.Y. The row's base is at -24,
        // its tallest control reaches -76, and the gap of 14 gives -90; measuring from the short
        // control would give -68.
        Assert.Equal(-24 - 52 - 14, above.offsetMax.Y, 3);
        Assert.Equal(-50, above.offsetMin.X, 3);
    }
}
