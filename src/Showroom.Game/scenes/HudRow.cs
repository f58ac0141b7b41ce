using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Lays HUD controls one after another on one anchor: the first at the start point, each next one
/// beyond the one before by the row's gap, along the row's direction (a column is a row that runs
/// down or up). Widening a control, or adding one, moves the rest of the row with it; a second
/// line can be started beyond this one with <see cref="LineBeyond"/>.
/// </summary>
public sealed class HudRow
{
    public static readonly Vector2 Rightward = new(1, 0), Leftward = new(-1, 0), Downward = new(0, 1), Upward = new(0, -1);

    private readonly Transform parent;
    private readonly Vector2 anchor, start, direction;
    private readonly float gap;
    private float length, depth;

    /// <param name="start">Where the row's first control begins: its near edge along the row, and its anchored position across it.</param>
    public HudRow(Transform parent, Vector2 anchor, Vector2 start, Vector2 direction, float gap)
    {
        this.parent = parent; this.anchor = anchor; this.start = start; this.direction = direction; this.gap = gap;
    }

    private bool Horizontal => direction.X != 0;

    /// <summary>The anchored position of the next control of this size (its pivot is the anchor point of its own rectangle); the row moves past it.</summary>
    public Vector2 Next(Vector2 size)
    {
        float near = length == 0 ? 0 : length + gap;
        float along = Horizontal ? size.X : size.Y;
        length = near + along;
        depth = MathF.Max(depth, Horizontal ? size.Y : size.X);
        var at = start;
        if (direction.X > 0) at.X += near + anchor.X * size.X;
        else if (direction.X < 0) at.X -= near + (1 - anchor.X) * size.X;
        else if (direction.Y > 0) at.Y += near + anchor.Y * size.Y;
        else at.Y -= near + (1 - anchor.Y) * size.Y;
        return at;
    }

    /// <summary>A new line of the same kind beyond this one (above a bottom row, below a top row), <paramref name="lineGap"/> away, starting at <paramref name="alongStart"/>.</summary>
    public HudRow LineBeyond(float lineGap, float alongStart, Vector2? newDirection = null)
    {
        float cross = Horizontal ? anchor.Y : anchor.X;
        float shift = (depth + lineGap) * (cross >= 0.5f ? -1 : 1);
        var next = Horizontal ? new Vector2(alongStart, start.Y + shift) : new Vector2(start.X + shift, alongStart);
        return new HudRow(parent, anchor, next, newDirection ?? direction, gap);
    }

    public Button Button(string name, string caption, Vector2 size, Color? color = null, Key shortcut = Key.None) =>
        UiFactory.Button(parent, name, caption, anchor, Next(size), size, color, shortcut);

    public Image Panel(string name, Vector2 size, Color? color = null) => UiFactory.Panel(parent, name, anchor, Next(size), size, color);

    public Text Label(string name, string text, Vector2 size, float fontSize, TextAlignment alignment = TextAlignment.Left, bool bold = false, Color? color = null) =>
        UiFactory.Label(parent, name, text, anchor, Next(size), size, fontSize, alignment, bold, color);
}
