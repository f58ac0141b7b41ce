namespace Showroom.Platform;

/// <summary>
/// The keyboard half of UI routing: a focused input field takes the keys it claims (a text field
/// every key, a number field the keys that edit a number); an open drop-down
/// takes Up, Down, Enter, Escape and its own shortcut; otherwise a shortcut going down reaches the
/// topmost uncovered interactable control bearing it, and its release ends that control's hold.
/// </summary>
internal sealed class UiKeyboard
{
    private readonly Dictionary<Key, Selectable> holders = new();
    private readonly List<Key> handled = new();

    /// <param name="enterTaken">Enter already pressed the focused menu control this frame.</param>
    public void Route(UiSystem system, InputState input, bool enterTaken = false)
    {
        var field = system.FocusedField;
        if (field != null)
        {
            field.Process(input, system);
            if (field.ClaimsEveryKey) return;
        }
        ReleaseHeld(system, input);
        if (system.OpenDropdown is { } list && Navigate(system, list, input)) return;

        handled.Clear();
        var layout = system.Layout;
        var elements = layout.Elements;
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var control = elements[i].control;
            if (control == null) continue;
            if (!Press(layout, i, control, control.shortcut, input, field, enterTaken))
                Press(layout, i, control, control.secondShortcut, input, field, enterTaken);
        }
    }

    /// <returns>True when <paramref name="key"/> went down and pressed the control.</returns>
    private bool Press(UiLayout layout, int index, Selectable control, Key key, InputState input, InputField? field, bool enterTaken)
    {
        if (key == Key.None || !input.GetKeyDown(key)) return false;
        if (enterTaken && key == Key.Enter) return false;
        if (field != null && field.Claims(key)) return false;
        if (handled.Contains(key) || !control.IsInteractable || !layout.IsUncovered(index)) return false;
        handled.Add(key);
        holders[key] = control;
        control.isPressed = true;
        control.ShortcutDown();
        return true;
    }

    public void Forget(Selectable control)
    {
        foreach (var (key, holder) in holders.ToArray())
            if (holder == control) holders.Remove(key);
    }

    private void ReleaseHeld(UiSystem system, InputState input)
    {
        if (holders.Count == 0) return;
        foreach (var (key, control) in holders.ToArray())
        {
            if (input.GetKey(key)) continue;
            holders.Remove(key);
            if (system.Pressed != control) control.isPressed = false;
            if (control.isActiveAndEnabled) control.ShortcutUp();
        }
    }

    private static bool Navigate(UiSystem system, Dropdown list, InputState input)
    {
        int n = list.options.Count;
        if (input.GetKeyDown(Key.Escape) || (list.shortcut != Key.None && input.GetKeyDown(list.shortcut))) { system.Open(null); return true; }
        if (input.GetKeyDown(Key.Enter))
        {
            int pick = list.highlightedIndex;
            system.Open(null);
            if (pick >= 0) list.value = pick;
            return true;
        }
        if (n > 0 && input.GetKeyDown(Key.Down)) { list.highlightedIndex = (list.highlightedIndex + 1) % n; return true; }
        if (n > 0 && input.GetKeyDown(Key.Up)) { list.highlightedIndex = (list.highlightedIndex + n - 1) % n; return true; }
        return false;
    }
}
