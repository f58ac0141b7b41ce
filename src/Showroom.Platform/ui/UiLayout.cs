using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The rectangles of every active UI object for one window size, in draw order: canvases by layer
/// and sort order, each tree parent first and later siblings after earlier ones (so later means on
/// top). A <see cref="UiStack"/> places its children; everything else places itself by its
/// <see cref="RectTransform"/>. While a modal screen or dialog shows, the messages and hints are
/// left out. Rebuilt from the scene whenever asked; elements are pooled so a rebuild allocates nothing.
/// </summary>
public sealed class UiLayout
{
    private readonly List<UiElement> elements = new();
    private readonly List<UiElement> pool = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<List<UiRect>> placements = new();
    private int depth;
    private bool updateControls;

    public IReadOnlyList<UiElement> Elements => elements;
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Lays out the canvases; <paramref name="updateControls"/> lets the UI system hand canvas-group switches to the controls.</summary>
    public void Build(IReadOnlyList<Canvas> canvases, int screenWidth, int screenHeight, bool updateControls = false)
    {
        this.updateControls = updateControls;
        ScreenWidth = screenWidth; ScreenHeight = screenHeight;
        foreach (var e in elements) { e.Reset(); pool.Add(e); }
        elements.Clear();

        ordered.Clear();
        // By index: a foreach through the interface boxes the list's enumerator every build.
        for (int i = 0; i < canvases.Count; i++) if (canvases[i] is { isActiveAndEnabled: true, IsRoot: true } c) ordered.Add(c);
        // insertion sort: stable, and the list is short
        for (int i = 1; i < ordered.Count; i++)
        {
            var c = ordered[i]; int j = i - 1;
            while (j >= 0 && Before(c, ordered[j])) { ordered[j + 1] = ordered[j]; j--; }
            ordered[j + 1] = c;
        }

        ModalShown = false;
        foreach (var c in ordered) ModalShown |= c.layer is UiLayer.Modal or UiLayer.Dialogs && Shows(c);

        var screen = new UiRect(0, 0, screenWidth, screenHeight);
        foreach (var canvas in ordered)
        {
            if (ModalShown && canvas.layer is UiLayer.Messages or UiLayer.Hints) continue;
            float s = canvas.ScaleFor(screenWidth, screenHeight);
            Visit(canvas.gameObject, canvas, screen, null, new Vector2(s, s), 1f, true, true, -1, isRoot: true);
        }
    }

    /// <summary>Whether a modal screen or a dialog showed in the last build (so messages and hints were left out).</summary>
    public bool ModalShown { get; private set; }

    private static bool Before(Canvas a, Canvas b) =>
        a.layer < b.layer || a.layer == b.layer && (a.sortOrder < b.sortOrder || (a.sortOrder == b.sortOrder && a.registration < b.registration));

    /// <summary>A canvas shows something while any object under it is active.</summary>
    private static bool Shows(Canvas canvas)
    {
        var t = canvas.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.activeSelf && !child.destroyed) return true;
        }
        return false;
    }

    private void Visit(GameObject go, Canvas canvas, UiRect parentRect, UiRect? placed, Vector2 unit, float alpha, bool interactable, bool blocks, int parent, bool isRoot)
    {
        var rt = isRoot ? null : go.GetComponent<RectTransform>();
        var childUnit = unit;
        var stack = go.GetComponent<UiStack>();
        if (stack != null && !stack.enabled) stack = null;
        UiRect rect;
        if (placed is { } p) rect = StackPlacement.Scaled(p, rt, unit, out childUnit);
        else if (rt == null) rect = parentRect;
        else rect = stack != null ? rt.Place(parentRect, unit, out childUnit, StackPlacement.OwnSize(stack, rt, unit.Y)) : rt.Place(parentRect, unit, out childUnit);

        var e = Rent();
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabled || !c.IsAlive()) continue;
            switch (c)
            {
                case CanvasGroup g:
                    alpha *= g.alpha;
                    interactable &= g.interactable;
                    blocks &= g.blocksRaycasts;
                    break;
                case Image img when e.image == null: e.image = img; break;
                case Text txt when e.text == null: e.text = txt; break;
                case UiPolyline line when e.line == null: e.line = line; break;
                case Selectable sel when e.control == null: e.control = sel; break;
            }
        }
        e.gameObject = go; e.canvas = canvas; e.rect = rect; e.unit = childUnit;
        e.alpha = alpha; e.interactable = interactable; e.blocksRaycasts = blocks && alpha > 0.001f; e.parent = parent;
        if (updateControls && e.control != null) e.control.groupInteractable = interactable;
        int index = elements.Count;
        elements.Add(e);

        var t = go.transform;
        List<UiRect>? places = null;
        if (stack != null)
        {
            while (depth >= placements.Count) placements.Add(new List<UiRect>());
            places = placements[depth];
            StackPlacement.Place(stack, rect, childUnit.Y, places);
        }
        depth++;
        int shown = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.destroyed) continue;
            UiRect? at = places != null && StackPlacement.Takes(child) ? (StackPlacement.TakesNoRoom(stack!, child) ? default(UiRect) : places[shown++]) : null;
            Visit(child, canvas, rect, at, childUnit, alpha, interactable, blocks, index, isRoot: false);
        }
        depth--;
    }

    private UiElement Rent()
    {
        if (pool.Count == 0) return new UiElement();
        var e = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return e;
    }

    /// <summary>Index of the topmost element that takes the pointer at <paramref name="point"/>, or -1.</summary>
    public int HitTest(Vector2 point)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.rect.Contains(point) && e.IsRaycastTarget) return i;
        }
        return -1;
    }

    /// <summary>The control that an element belongs to: its own, or the nearest one above it.</summary>
    public Selectable? ControlOf(int index)
    {
        for (int i = index; i >= 0; i = elements[i].parent)
            if (elements[i].control != null) return elements[i].control;
        return null;
    }

    /// <summary>Whether element <paramref name="index"/> is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsWithin(int index, int ancestor)
    {
        for (int i = index; i >= 0; i = elements[i].parent) if (i == ancestor) return true;
        return false;
    }

    /// <summary>Nothing on top covers the centre of element <paramref name="index"/>: a click or key there reaches it.</summary>
    public bool IsUncovered(int index)
    {
        int hit = HitTest(elements[index].rect.center);
        return hit >= 0 && IsWithin(hit, index);
    }

    public int IndexOf(Selectable control)
    {
        for (int i = 0; i < elements.Count; i++) if (elements[i].control == control) return i;
        return -1;
    }

    /// <summary>The pixel rectangle of one object for a window size, laid out from its canvas down.</summary>
    public static UiRect RectOf(GameObject go, int screenWidth, int screenHeight, out Vector2 unit)
    {
        var chain = new List<GameObject>();
        Canvas? canvas = null;
        for (var t = go.transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null && c.IsRoot) { canvas = c; break; }
            chain.Add(t.gameObject);
        }
        // A shown object is where a whole layout of its canvas puts it (its stacks place it by its siblings).
        if (canvas != null && go.activeInHierarchy)
        {
            var layout = new UiLayout();
            layout.Build([canvas], screenWidth, screenHeight);
            foreach (var e in layout.elements)
                if (e.gameObject == go) { unit = e.unit; return e.rect; }
        }
        // A hidden one is where it would be shown: its chain counts as shown in the stacks it lies in.
        float s = canvas?.ScaleFor(screenWidth, screenHeight) ?? 1f;
        unit = new Vector2(s, s);
        var rect = new UiRect(0, 0, screenWidth, screenHeight);
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var rt = chain[i].GetComponent<RectTransform>();
            if (rt == null) continue;
            var parentStack = chain[i].transform.parent?.gameObject.GetComponent<UiStack>();
            var stack = chain[i].GetComponent<UiStack>();
            if (parentStack != null && parentStack.enabled && StackPlacement.Takes(chain[i]))
                rect = StackPlacement.Scaled(StackPlacement.PlaceOne(parentStack, rect, unit.Y, chain[i], chain), rt, unit, out unit);
            else if (stack != null && stack.enabled) rect = rt.Place(rect, unit, out unit, StackPlacement.OwnSize(stack, rt, unit.Y, chain));
            else rect = rt.Place(rect, unit, out unit);
        }
        return rect;
    }
}
