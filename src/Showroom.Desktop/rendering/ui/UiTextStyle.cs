using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>What a block of UI text looks like; sizes in pixels, <see cref="unit"/> the pixels per UI unit that size tags count in.</summary>
internal readonly record struct UiTextStyle(
    float size, bool bold, Color color,
    TextAlignment alignment = TextAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Middle,
    bool wrap = false, bool rich = true, float lineSpacing = 1f, float minSize = 0f, float unit = 1f)
{
    /// <summary>The style of a label where one UI unit is <paramref name="unit"/> pixels.</summary>
    public static UiTextStyle Of(Text t, float unit) =>
        new(t.fontSize * unit, t.bold, t.color, t.alignment, t.verticalAlignment, t.wrap, t.richText, t.lineSpacing, t.minFontSize * unit, unit);
}
