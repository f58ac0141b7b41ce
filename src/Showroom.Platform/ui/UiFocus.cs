using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Keyboard focus of the menus: on a canvas that allows it, the arrow keys move a visible focus
/// to the nearest usable control that way, Tab to the next one in reading order (Shift+Tab back),
/// and Enter presses the focused control. Only controls nothing covers can take the focus, so an
/// open dialog keeps it to its own answers; a focused control that is hidden or covered loses it.
/// </summary>
internal sealed class UiFocus
{
    private readonly List<int> candidates = new();
    private readonly Comparison<int> readingOrder;
    /// <summary>The elements being sorted, for <see cref="readingOrder"/> (one comparison made once, not a closure a frame).</summary>
    private IReadOnlyList<UiElement> sorting = [];

    public UiFocus() => readingOrder = ReadingOrder;

    public Selectable? Focused { get; private set; }
    private bool awaitingLayout;

    /// <returns>True when Enter went to the focused control, so no shortcut takes it as well.</returns>
    public bool Route(UiSystem system, InputState input)
    {
        // With nothing focused only a key that moves the focus does anything: skip the per-control hit tests.
        if (Focused == null && !MovesFocus(input)) return false;
        var layout = system.Layout;
        Collect(layout);
        int at = IndexOfFocused(layout);
        if (Focused != null && awaitingLayout)
        {
            // Given the focus after this frame's layout was made: it is judged once it is laid out.
            if (layout.IndexOf(Focused) < 0) return false;
            awaitingLayout = false;
        }
        if (Focused != null && at < 0) SetFocus(null);
        if (candidates.Count == 0 || system.FocusedField != null || system.OpenDropdown != null) return false;

        bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab)) Move(layout, at, back ? -1 : +1);
        else if (input.GetKeyDown(Key.Down)) Toward(layout, at, new Vector2(0, 1));
        else if (input.GetKeyDown(Key.Up)) Toward(layout, at, new Vector2(0, -1));
        else if (input.GetKeyDown(Key.Right)) Toward(layout, at, new Vector2(1, 0));
        else if (input.GetKeyDown(Key.Left)) Toward(layout, at, new Vector2(-1, 0));
        else if (input.GetKeyDown(Key.Enter) && Focused != null && Focused.IsInteractable)
        {
            Focused.Click();
            return true;
        }
        return false;
    }

    private static bool MovesFocus(InputState input) =>
        input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Left);

    public void Forget(Selectable control)
    {
        if (Focused == control) SetFocus(null);
    }

    private void Collect(UiLayout layout)
    {
        candidates.Clear();
        var elements = layout.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.control == null || !e.canvas.keyboardNavigation || !e.control.IsInteractable || !e.interactable) continue;
            if (layout.IsUncovered(i)) candidates.Add(i);
        }
        sorting = elements;
        candidates.Sort(readingOrder);
        sorting = [];
    }

    /// <summary>Rows top to bottom, then left to right.</summary>
    private int ReadingOrder(int a, int b)
    {
        var ra = sorting[a].rect; var rb = sorting[b].rect;
        if (MathF.Abs(ra.center.Y - rb.center.Y) > MathF.Min(ra.height, rb.height) / 2) return ra.center.Y.CompareTo(rb.center.Y);
        return ra.center.X.CompareTo(rb.center.X);
    }

    private int IndexOfFocused(UiLayout layout)
    {
        if (Focused == null) return -1;
        foreach (var i in candidates) if (layout.Elements[i].control == Focused) return i;
        return -1;
    }

    private void Move(UiLayout layout, int at, int step)
    {
        int n = candidates.Count;
        int k = at < 0 ? (step > 0 ? 0 : n - 1) : ((candidates.IndexOf(at) + step) % n + n) % n;
        SetFocus(layout.Elements[candidates[k]].control);
    }

    /// <summary>The nearest control whose centre lies that way (within 60 degrees), straight lines preferred; the first one when nothing has focus.</summary>
    private void Toward(UiLayout layout, int at, Vector2 direction)
    {
        if (at < 0) { Move(layout, -1, +1); return; }
        var from = layout.Elements[at].rect.center;
        int best = -1;
        float bestScore = float.MaxValue;
        foreach (var i in candidates)
        {
            if (i == at) continue;
            var d = layout.Elements[i].rect.center - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (across > along * 1.8f) continue;
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        if (best >= 0) SetFocus(layout.Elements[best].control);
    }

    /// <summary>Focus given from outside (a dialog that just opened), kept until its control is laid out.</summary>
    public void Give(Selectable? control)
    {
        SetFocus(control);
        awaitingLayout = control != null;
    }

    private void SetFocus(Selectable? control)
    {
        if (Focused == control) return;
        if (Focused != null) Focused.hasMenuFocus = false;
        Focused = control;
        if (control != null) control.hasMenuFocus = true;
    }
}
