using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A horizontal bar filled from the left in proportion to <see cref="value"/> between
/// <see cref="minValue"/> and <see cref="maxValue"/>; loading bars are sliders that are not
/// interactable. An interactable one follows the pointer while pressed.
/// </summary>
public sealed class Slider : Selectable
{
    public Color backgroundColor = new(255, 255, 255, 40);
    public Color fillColor = new(245, 130, 32);
    public bool wholeNumbers;
    /// <summary>Draws a round handle at the end of the fill.</summary>
    public bool showHandle;
    public EventList<float> onValueChanged = new() { name = "onValueChanged" };

    private float min, max = 1f, current;

    public float minValue { get => min; set { min = value; Set(current); } }
    public float maxValue { get => max; set { max = value; Set(current); } }

    public float value { get => current; set => Set(value); }

    public float normalizedValue
    {
        get => max > min ? (current - min) / (max - min) : 0f;
        set => Set(min + MathUtil.Clamp01(value) * (max - min));
    }

    public void SetValueWithoutNotify(float v) => current = Clamp(v);

    private float Clamp(float v)
    {
        v = Math.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v)
    {
        v = Clamp(v);
        if (v == current) return;
        current = v;
        onValueChanged.Invoke(v);
    }

    internal override void PointerDown(Vector2 pointer, UiRect rect) => PointerDrag(pointer, rect);

    internal override void PointerDrag(Vector2 pointer, UiRect rect)
    {
        if (rect.width > 0) normalizedValue = (pointer.X - rect.x) / rect.width;
    }
}
