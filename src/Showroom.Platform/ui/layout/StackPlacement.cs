using System.Numerics;

namespace Showroom.Platform;

/// <summary>Works out where a <see cref="UiStack"/> puts its children, in window pixels; sizes in UI units until placed.</summary>
internal static class StackPlacement
{
    /// <summary>A child the stack places: one with a RectTransform anchored at a point. A stretched child (a backdrop, a dim layer) keeps its own place; a blank control takes none.</summary>
    public static bool Takes(GameObject child)
    {
        var rt = child.GetComponent<RectTransform>();
        return rt != null && rt.anchorMin == rt.anchorMax;
    }

    /// <summary>
    /// Whether the stack lays this child out: it is shown, or it is one of <paramref name="asShown"/>
    /// (the chain to an object asked about while hidden), and it takes room (<see cref="TakesNoRoom"/>).
    /// </summary>
    private static bool Placed(UiStack stack, GameObject child, IReadOnlyList<GameObject>? asShown) =>
        !child.destroyed && (child.activeSelf || asShown != null && asShown.Contains(child)) && Takes(child)
        && !TakesNoRoom(stack, child);

    /// <summary>A blank control, or a child faded all the way out in a stack that closes up over them: placed nowhere.</summary>
    public static bool TakesNoRoom(UiStack stack, GameObject child) =>
        child.GetComponent<Selectable>() is { IsBlank: true }
        || stack.closeUpFaded && child.GetComponent<CanvasGroup>() is { alpha: <= 0f };

    public static Vector2 Preferred(GameObject child, float unit, IReadOnlyList<GameObject>? asShown = null)
    {
        var rt = child.GetComponent<RectTransform>()!;
        var stack = child.GetComponent<UiStack>();
        if (stack != null && stack.enabled) return OwnSize(stack, rt, unit, asShown);
        var cell = child.GetComponent<UiCell>();
        return cell != null && cell.enabled ? cell.Preferred(rt.sizeDelta, unit) : rt.sizeDelta;
    }

    /// <summary>The stack's own size: its RectTransform's, with the lengths it fits to its content replaced.</summary>
    public static Vector2 OwnSize(UiStack stack, RectTransform rt, float unit, IReadOnlyList<GameObject>? asShown = null)
    {
        var (along, across) = stack.Split(rt.sizeDelta);
        if (!stack.fitLength && !stack.fitWidth) return rt.sizeDelta;
        float length = 0, widest = 0;
        if (stack.Wraps)
            for (var line = NextLine(stack, unit, asShown, 0, first: true); line.count > 0; line = NextLine(stack, unit, asShown, line.end, first: false))
            {
                length = MathF.Max(length, line.length);
                widest += line.across;
            }
        else
        {
            int count = 0;
            var t = stack.transform;
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i).gameObject;
                if (!Placed(stack, child, asShown)) continue;
                var (a, c) = stack.Split(Preferred(child, unit, asShown));
                length += a; widest = MathF.Max(widest, c); count++;
            }
            length += stack.spacing * Math.Max(0, count - 1);
        }
        var pad = stack.padding;
        var (padAlong, padAcross) = stack.Horizontal ? (pad.Horizontal, pad.Vertical) : (pad.Vertical, pad.Horizontal);
        if (stack.fitLength) along = length + padAlong;
        if (stack.fitWidth) across = widest + padAcross;
        return stack.Join(along, across);
    }

    /// <summary>A line of a wrapping row: its children from <paramref name="start"/> to <paramref name="end"/> (child indices), how many are placed, its length with the gaps and its widest child, in UI units.</summary>
    private readonly record struct Line(int start, int end, int count, float length, float across);

    /// <summary>
    /// The line of a wrapping row that starts at child <paramref name="start"/>; none (count 0) past
    /// the last placed child. Walked line by line rather than gathered into lists: a layout runs
    /// every frame and must make no garbage. Lines after the first count the spacing above them.
    /// </summary>
    private static Line NextLine(UiStack stack, float unit, IReadOnlyList<GameObject>? asShown, int start, bool first)
    {
        float length = 0, across = 0;
        int count = 0, i = start;
        var t = stack.transform;
        for (; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!Placed(stack, child, asShown)) continue;
            var (a, c) = stack.Split(Preferred(child, unit, asShown));
            float longer = count == 0 ? a : length + stack.spacing + a;
            if (count > 0 && longer > stack.maxLength) break;
            length = longer;
            across = MathF.Max(across, c);
            count++;
        }
        return new Line(start, i, count, length, first ? across : across + stack.spacing);
    }

    /// <summary>The children's rectangles in child order, into <paramref name="places"/>.</summary>
    public static void Place(UiStack stack, UiRect rect, float unit, List<UiRect> places, IReadOnlyList<GameObject>? asShown = null)
    {
        places.Clear();
        var pad = stack.padding;
        var inner = new UiRect(rect.x + pad.left * unit, rect.y + pad.top * unit,
            MathF.Max(0, rect.width - pad.Horizontal * unit), MathF.Max(0, rect.height - pad.Vertical * unit));
        if (stack.Wraps) { PlaceLines(stack, inner, unit, places, asShown); return; }
        float cursor = 0;
        var t = stack.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!Placed(stack, child, asShown)) continue;
            var (along, across) = stack.Split(Preferred(child, unit, asShown) * unit);
            float room = stack.Horizontal ? inner.height : inner.width;
            if (stack.stretch) across = room;
            float side = (room - across) * stack.align;
            var box = stack.flow switch
            {
                UiFlow.Down => new UiRect(inner.x + side, inner.y + cursor, across, along),
                UiFlow.Up => new UiRect(inner.x + side, inner.yMax - cursor - along, across, along),
                UiFlow.Right => new UiRect(inner.x + cursor, inner.y + side, along, across),
                _ => new UiRect(inner.xMax - cursor - along, inner.y + side, along, across),
            };
            places.Add(box);
            cursor += along + stack.spacing * unit;
        }
    }

    /// <summary>A wrapping row: its lines top down, each centred along the row, its children at <see cref="UiStack.align"/> within the line's height.</summary>
    private static void PlaceLines(UiStack stack, UiRect inner, float unit, List<UiRect> places, IReadOnlyList<GameObject>? asShown)
    {
        float top = inner.y;
        var t = stack.transform;
        for (var line = NextLine(stack, unit, asShown, 0, first: true); line.count > 0; line = NextLine(stack, unit, asShown, line.end, first: false))
        {
            float gap = places.Count > 0 ? stack.spacing * unit : 0;
            float height = line.across * unit - gap;
            top += gap;
            float cursor = (inner.width - line.length * unit) / 2;
            for (int i = line.start; i < line.end; i++)
            {
                var child = t.GetChild(i).gameObject;
                if (!Placed(stack, child, asShown)) continue;
                var (a, c) = stack.Split(Preferred(child, unit, asShown));
                float across = stack.stretch ? height : c * unit;
                float x = stack.flow == UiFlow.Right ? inner.x + cursor : inner.xMax - cursor - a * unit;
                places.Add(new UiRect(x, top + (height - across) * stack.align, a * unit, across));
                cursor += (a + stack.spacing) * unit;
            }
            top += height;
        }
    }

    /// <summary>Where the stack puts <paramref name="child"/>, with the objects of <paramref name="asShown"/> laid out as if shown.</summary>
    public static UiRect PlaceOne(UiStack stack, UiRect rect, float unit, GameObject child, IReadOnlyList<GameObject> asShown)
    {
        var places = new List<UiRect>();
        Place(stack, rect, unit, places, asShown);
        int n = 0;
        var t = stack.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i).gameObject;
            if (!Placed(stack, c, asShown)) continue;
            if (c == child) return places[n];
            n++;
        }
        return rect;
    }

    /// <summary>A placed child's rectangle with its own scale (a pop tween) applied about its pivot.</summary>
    public static UiRect Scaled(UiRect placed, RectTransform? rt, Vector2 unit, out Vector2 childUnit)
    {
        childUnit = unit;
        if (rt == null) return placed;
        var scale = new Vector2(rt.transform.localScale.X, rt.transform.localScale.Y);
        if (scale == Vector2.One) return placed;
        childUnit = unit * scale;
        var pivotAt = placed.min + placed.size * rt.pivot;
        var size = placed.size * scale;
        var min = pivotAt - size * rt.pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }
}
