using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Where a UI object sits inside its parent's rectangle. Coordinates are UI units with the origin
/// at the top left and y pointing down: anchor (0, 0) is the parent's top-left corner, (1, 1) its
/// bottom-right. The anchors mark a box in the parent (a point when min equals max); the pivot is
/// the point of this rectangle placed at <see cref="anchoredPosition"/> from the pivot's spot in
/// that box; <see cref="sizeDelta"/> is added to the anchor box's size. The object's local scale
/// (x, y) scales the rectangle and its children about the pivot, which is what scale tweens use.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);
    /// <summary>
    /// Drawn smaller, with everything under it, where it would not fit its parent: a large
    /// interface scale makes a screen as large as the window allows, never larger.
    /// </summary>
    public bool shrinkToFit;
    /// <summary>The share of the parent a shrinking rectangle keeps to: half its width for one of two side by side.</summary>
    public Vector2 fitShare = Vector2.One;
    /// <summary>UI units kept clear round a shrunk rectangle.</summary>
    public const float ShrinkMargin = 12f;

    /// <summary>Anchors and pivot at one point of the parent, e.g. (0, 0) top left, (0.5, 1) bottom centre.</summary>
    public RectTransform At(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, keeping the given insets (left, top, right, bottom) in UI units.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; pivot = new(0.5f, 0.5f);
        offsetMin = new(left, top);
        offsetMax = new(-right, -bottom);
        return this;
    }

    /// <summary>Offset of the top-left corner from the anchor box's top-left corner.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Offset of the bottom-right corner from the anchor box's bottom-right corner.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>This rectangle in window pixels, given the parent's pixel rectangle and pixels per UI unit.</summary>
    public UiRect Place(UiRect parent, Vector2 unit, out Vector2 childUnit) => Place(parent, unit, out childUnit, sizeDelta);

    /// <summary>As <see cref="Place(UiRect, Vector2, out Vector2)"/>, with <paramref name="delta"/> in place of the size delta (a stack sized to its content).</summary>
    internal UiRect Place(UiRect parent, Vector2 unit, out Vector2 childUnit, Vector2 delta)
    {
        var parentMin = parent.min;
        var parentSize = parent.size;
        var boxMin = parentMin + anchorMin * parentSize;
        var boxSize = (anchorMax - anchorMin) * parentSize;
        var scale = new Vector2(transform.localScale.X, transform.localScale.Y);
        var size = (boxSize + delta * unit) * scale;
        if (shrinkToFit && size.X > 0 && size.Y > 0)
        {
            // The room left once its offset from the anchor is kept (on both sides when centred), and a margin.
            var offset = Vector2.Abs(anchoredPosition * unit);
            var room = parentSize * fitShare - 2 * ShrinkMargin * unit - new Vector2(pivot.X == 0.5f ? 2 * offset.X : offset.X, pivot.Y == 0.5f ? 2 * offset.Y : offset.Y);
            float k = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
            size *= k;
            unit *= k;
        }
        var pivotAt = boxMin + boxSize * pivot + anchoredPosition * unit;
        var min = pivotAt - size * pivot;
        childUnit = unit * scale;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The rectangle in window pixels for the current screen size, from the canvas down.</summary>
    public UiRect ScreenRect()
    {
        var input = Engine.Current.Input;
        return UiLayout.RectOf(gameObject, input.ScreenWidth, input.ScreenHeight, out _);
    }
}
