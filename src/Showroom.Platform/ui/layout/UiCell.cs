using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A child of a <see cref="UiStack"/> sized from its text: its own label or the first label under
/// it (a button's caption), measured with the font, plus <see cref="textPadding"/> on each side,
/// never smaller than its RectTransform's size and never wider than <see cref="maxWidth"/> (where
/// its text wraps onto more lines and the cell grows in height instead). A text that gets longer
/// (another language, a larger text scale) widens the cell and moves the rest of the row.
/// </summary>
public sealed class UiCell : Component
{
    public Vector2 textPadding = new(12, 4);
    /// <summary>0: as wide as the text needs.</summary>
    public float maxWidth;

    private Text? label;
    private (string text, float size, float unit, float max) measuredFor;
    private Vector2 measured;

    /// <summary>Preferred size in UI units at <paramref name="unit"/> pixels per unit; <paramref name="minimum"/> is the RectTransform's size.</summary>
    internal Vector2 Preferred(Vector2 minimum, float unit)
    {
        if (!label.IsAlive()) label = GetComponent<Text>() ?? GetComponentInChildren<Text>(includeInactive: true);
        if (!label.IsAlive() || label.text.Length == 0) return minimum;
        float max = maxWidth > 0 ? maxWidth : float.PositiveInfinity;
        var key = (label.text, label.fontSize, unit, max);
        if (measuredFor != key)
        {
            measuredFor = key;
            var (w, _) = TextFit.Measure(label, unit);
            // Half a pixel over the text: placed at a fractional scale, a box of exactly its width can round below it and break the word.
            float width = MathF.Min(MathF.Max(minimum.X, (w + 0.5f) / unit + 2 * textPadding.X), max);
            var (_, h) = TextFit.Measure(label, unit, (width - 2 * textPadding.X) * unit);
            measured = new Vector2(width, MathF.Max(minimum.Y, h / unit + 2 * textPadding.Y));
        }
        return measured;
    }
}
