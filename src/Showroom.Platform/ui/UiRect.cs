using System.Numerics;

namespace Showroom.Platform;

/// <summary>A rectangle in window pixels, origin top left, y down.</summary>
public readonly record struct UiRect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    /// <summary>The rectangle shrunk by <paramref name="d"/> on every side (grown when negative).</summary>
    public UiRect Inset(float d) => new(x + d, y + d, MathF.Max(0, width - 2 * d), MathF.Max(0, height - 2 * d));

    public override string ToString() => $"({x:0.#}, {y:0.#}, {width:0.#} x {height:0.#})";
}
