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

    /// <summary>Whether the stack lays this child out: it is shown, or it is one of <paramref name="asShown"/> (the chain to an object asked about while hidden).</summary>
    private static bool Placed(GameObject child, IReadOnlyList<GameObject>? asShown) =>
        !child.destroyed && (child.activeSelf || asShown != null && asShown.Contains(child)) && Takes(child)
        && !IsBlank(child);

    public static bool IsBlank(GameObject child) => child.GetComponent<Selectable>() is { IsBlank: true };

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
            foreach (var line in Lines(stack, unit, asShown))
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
                if (!Placed(child, asShown)) continue;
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

    /// <summary>A line of a stack: its children's sizes in UI units (along, across), its length with the gaps, and its widest child.</summary>
    private readonly record struct Line(List<(float along, float across)> sizes, float length, float across);

    /// <summary>A wrapping row's placed children's sizes in child order, on as many lines as it needs; lines after the first count the spacing above them.</summary>
    private static List<Line> Lines(UiStack stack, float unit, IReadOnlyList<GameObject>? asShown)
    {
        var lines = new List<Line>();
        var sizes = new List<(float, float)>();
        float length = 0, across = 0;
        var t = stack.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!Placed(child, asShown)) continue;
            var (a, c) = stack.Split(Preferred(child, unit, asShown));
            float longer = sizes.Count == 0 ? a : length + stack.spacing + a;
            if (stack.Wraps && sizes.Count > 0 && longer > stack.maxLength)
            {
                lines.Add(new Line(sizes, length, across));
                sizes = new List<(float, float)>();
                longer = a; across = 0;
            }
            sizes.Add((a, c));
            length = longer;
            across = MathF.Max(across, c);
        }
        if (sizes.Count > 0 || lines.Count == 0) lines.Add(new Line(sizes, length, across));
        for (int i = 1; i < lines.Count; i++) lines[i] = lines[i] with { across = lines[i].across + stack.spacing };
        return lines;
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
            if (!Placed(child, asShown)) continue;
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
        foreach (var line in Lines(stack, unit, asShown))
        {
            float gap = places.Count > 0 ? stack.spacing * unit : 0;
            float height = line.across * unit - gap;
            top += gap;
            float cursor = (inner.width - line.length * unit) / 2;
            foreach (var (a, c) in line.sizes)
            {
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
            if (!Placed(c, asShown)) continue;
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
