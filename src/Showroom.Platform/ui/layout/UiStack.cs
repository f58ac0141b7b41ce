using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The layout container: lays its shown children one after another (a row across, a column down
/// or up), inside its padding, with a gap between them; a hidden child leaves no gap. Across the
/// flow each child sits at <see cref="align"/> (0 start, 0.5 centre, 1 end) or, with
/// <see cref="stretch"/>, takes the whole width of the row. A stack sized to its content is as
/// long as its children and as wide as the widest; its own <see cref="RectTransform"/> anchors it
/// to the parent (or the window). Stacks nest: a column of rows is a table, a row of columns a grid.
/// Children's sizes are their <see cref="UiCell"/>'s (measured from their text) or their
/// RectTransform's; their anchors are ignored, their scale (a pop tween) kept.
/// </summary>
public sealed class UiStack : Component
{
    public UiFlow flow = UiFlow.Down;
    public float spacing;
    public UiInsets padding;
    public float align = 0.5f;
    public bool stretch;
    /// <summary>The stack's length along the flow follows its children; otherwise its RectTransform's size stands.</summary>
    public bool fitLength = true;
    /// <summary>The stack's width across the flow follows its widest child; otherwise its RectTransform's size stands.</summary>
    public bool fitWidth = true;
    /// <summary>
    /// 0: one line. Otherwise a row longer than this many UI units wraps: its children go on as
    /// many lines as they need, each line centred, so a larger text scale adds a line, not width.
    /// </summary>
    public float maxLength;
    /// <summary>A child faded all the way out (its group's alpha 0: a message between its showings) takes no room; the ones after it close up.</summary>
    public bool closeUpFaded;

    internal bool Wraps => maxLength > 0 && Horizontal;

    public bool Horizontal => flow is UiFlow.Right or UiFlow.Left;

    /// <summary>Along and across components of a size.</summary>
    internal (float along, float across) Split(Vector2 size) => Horizontal ? (size.X, size.Y) : (size.Y, size.X);

    internal Vector2 Join(float along, float across) => Horizontal ? new(along, across) : new(across, along);
}
