using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Routes the pointer and keyboard to the UI before the components' Update. The topmost active
/// raycast target under the pointer (canvas sort order, then later siblings on top) takes it:
/// hover, press, and a click when press and release land on the same control. Whenever the
/// pointer is over a raycast target, or a press that began on the UI is held, it sets
/// <see cref="InputState.PointerOverUi"/> so the world ignores that click. Typed text goes to the
/// focused input field; shortcut keys go to the topmost uncovered control bearing them, never
/// while a field claims them. On menu canvases the arrows and Tab move a keyboard focus and Enter
/// presses the focused control. While the cursor is locked for looking, only the keyboard reaches the UI.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly UiKeyboard keyboard = new();
    private readonly UiFocus focus = new();
    private readonly HashSet<Text> boundTexts = new();
    private readonly HashSet<Dropdown> boundLists = new();
    private int registrations;
    private Selectable? pressed;
    private int pressedItem = -1;

    public override int Order => -100;

    public UiLayout Layout { get; } = new();
    public IReadOnlyList<Canvas> Canvases => canvases;
    public Selectable? Hovered { get; private set; }
    public Selectable? Pressed => pressed;
    public InputField? FocusedField { get; private set; }
    public Dropdown? OpenDropdown { get; private set; }
    /// <summary>The menu control the keyboard focus is on, if any.</summary>
    public Selectable? Focused => focus.Focused;

    /// <summary>True while an input field takes the keyboard: game keys should be left alone.</summary>
    public static bool KeyboardCaptured => Engine.CurrentOrNull?.FindSystem<UiSystem>()?.FocusedField != null;

    /// <summary>True while the focused input field keeps this key from the game and the other controls.</summary>
    public static bool KeyboardTakes(Key key) => Engine.CurrentOrNull?.FindSystem<UiSystem>()?.FocusedField?.Claims(key) == true;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.registration = registrations++;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Track(Text text) => boundTexts.Add(text);
    internal void Track(Dropdown list) => boundLists.Add(list);

    /// <summary>How many texts and option lists are bound to the player's language.</summary>
    public int BoundCount => boundTexts.Count + boundLists.Count;

    /// <summary>Reads every bound text and option list again (the language changed), shown or not.</summary>
    public void RefreshTexts()
    {
        ForgetDestroyed();
        boundTexts.RemoveWhere(t => !t.Reread());
        foreach (var list in boundLists) list.Refresh();
    }

    /// <summary>The scene gone before this one took its bound texts with it: a long run of replayed levels must not keep them all.</summary>
    public override void SceneLoaded(Scene scene) => ForgetDestroyed();

    private void ForgetDestroyed()
    {
        boundTexts.RemoveWhere(t => !t.IsAlive());
        boundLists.RemoveWhere(d => !d.IsAlive());
    }

    /// <summary>A control went away: drop every hold on it.</summary>
    internal void Forget(Selectable control)
    {
        if (pressed == control) pressed = null;
        if (Hovered == control) Hovered = null;
        if (FocusedField == control) FocusedField = null;
        if (OpenDropdown == control) { OpenDropdown.isExpanded = false; OpenDropdown = null; }
        keyboard.Forget(control);
        focus.Forget(control);
    }

    /// <summary>Puts the menus' keyboard focus on <paramref name="control"/> (null: on nothing); it keeps it while it is shown, usable and uncovered.</summary>
    public void FocusMenu(Selectable? control) => focus.Give(control);

    /// <summary>Moves keyboard focus; the field losing it ends its edit (or cancels it).</summary>
    public void Focus(InputField? field, bool cancelled = false)
    {
        if (field == FocusedField) return;
        var old = FocusedField;
        FocusedField = field;
        old?.LoseFocus(cancelled);
        if (field != null && FocusedField == field) field.GainFocus();
    }

    internal void Open(Dropdown? dropdown)
    {
        if (OpenDropdown == dropdown) return;
        if (OpenDropdown != null) { OpenDropdown.isExpanded = false; OpenDropdown.highlightedIndex = -1; }
        OpenDropdown = dropdown;
        if (dropdown != null) { dropdown.isExpanded = true; dropdown.highlightedIndex = dropdown.value; }
    }

    public override void EarlyUpdate()
    {
        var input = Engine.Input;
        Layout.Build(canvases, input.ScreenWidth, input.ScreenHeight, updateControls: true);
        if (!input.CursorLocked) RoutePointer(input);
        else
        {
            SetHovered(null);
            if (input.GetMouseButtonUp(MouseButton.Left)) PointerUp(input.MousePosition, null);
        }
        if (FocusedField != null && !FocusedField.isActiveAndEnabled) FocusedField = null;
        if (input.KeysHeld) return;
        bool enterTaken = focus.Route(this, input);
        keyboard.Route(this, input, enterTaken);
    }

    private void RoutePointer(InputState input)
    {
        var point = input.MousePosition;
        int hit = Layout.HitTest(point);
        var control = hit >= 0 ? Layout.ControlOf(hit) : null;
        bool overList = false;
        if (OpenDropdown != null && OpenListRect(OpenDropdown, out var box))
        {
            int item = OpenDropdown.ItemAt(box, point, Layout.ScreenHeight);
            overList = item >= 0;
            if (overList) OpenDropdown.highlightedIndex = item;
        }
        SetHovered(overList ? OpenDropdown : control);
        bool overUi = hit >= 0 || overList || pressed != null || OpenDropdown != null && input.GetMouseButtonDown(MouseButton.Left);

        if (input.GetMouseButtonDown(MouseButton.Left)) PointerDown(point, control, overList);
        else if (pressed != null && input.GetMouseButton(MouseButton.Left) && pressed.IsInteractable)
            pressed.PointerDrag(point, RectOf(pressed));
        if (input.GetMouseButtonUp(MouseButton.Left)) PointerUp(point, control);

        if (overUi || pressed != null) input.PointerOverUi = true;
    }

    private void PointerDown(Vector2 point, Selectable? control, bool overList)
    {
        if (OpenDropdown != null)
        {
            // an open list takes the whole click: choose an option or just close
            pressedItem = overList && OpenListRect(OpenDropdown, out var box) ? OpenDropdown.ItemAt(box, point, Layout.ScreenHeight) : -1;
            if (pressedItem < 0) Open(null);
            else pressed = OpenDropdown;
            return;
        }
        if (FocusedField != null && control != FocusedField) Focus(null);
        if (control == null || !control.IsInteractable) return;
        pressed = control;
        control.isPressed = true;
        control.PointerDown(point, RectOf(control));
    }

    private void PointerUp(Vector2 point, Selectable? control)
    {
        var was = pressed;
        pressed = null;
        if (was == null) return;
        was.isPressed = false;
        if (was is Dropdown list && list == OpenDropdown)
        {
            int item = OpenListRect(list, out var box) ? list.ItemAt(box, point, Layout.ScreenHeight) : -1;
            if (item >= 0 && item == pressedItem) { Open(null); list.value = item; }
            pressedItem = -1;
            return;
        }
        if (!was.isActiveAndEnabled) return;
        was.PointerUp();
        if (control == was && was.IsInteractable) was.Click();
    }

    private void SetHovered(Selectable? control)
    {
        if (Hovered == control) return;
        if (Hovered != null) Hovered.isHovered = false;
        Hovered = control;
        if (control != null) control.isHovered = true;
    }

    /// <summary>Where a control was laid out this frame, in window pixels: the point a scripted click aims at.</summary>
    public bool TryGetCenter(Selectable control, out Vector2 point)
    {
        int i = Layout.IndexOf(control);
        point = i >= 0 ? Layout.Elements[i].rect.center : default;
        return i >= 0;
    }

    private UiRect RectOf(Selectable control)
    {
        int i = Layout.IndexOf(control);
        return i >= 0 ? Layout.Elements[i].rect : default;
    }

    private bool OpenListRect(Dropdown list, out UiRect box)
    {
        int i = Layout.IndexOf(list);
        box = i >= 0 ? Layout.Elements[i].rect : default;
        return i >= 0;
    }
}
