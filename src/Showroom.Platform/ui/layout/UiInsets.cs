namespace Showroom.Platform;

/// <summary>Space kept inside a box's edges, in UI units.</summary>
public readonly record struct UiInsets(float left, float top, float right, float bottom)
{
    public static UiInsets All(float d) => new(d, d, d, d);
    public float Horizontal => left + right;
    public float Vertical => top + bottom;
}
