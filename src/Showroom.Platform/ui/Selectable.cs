using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A control the pointer and keyboard can reach. The UI system sets hover and press states and
/// calls the pointer and shortcut handlers; a control always takes the pointer where it lies, and
/// a disabled one takes it without reacting. <see cref="shortcut"/> is drawn on the control as a
/// key cap and works like a click while no input field has focus.
/// </summary>
public abstract class Selectable : Component
{
    public bool interactable = true;
    /// <summary>The key of <see cref="action"/> when the control carries one, so the key cap and the shortcut follow the player's bindings.</summary>
    public Key shortcut
    {
        get => action != null ? action.Key : shortcutKey;
        set => shortcutKey = value;
    }
    public InputAction? action;
    private Key shortcutKey = Key.None;
    /// <summary>A second key that presses the control as the shortcut does; it has no key cap of its own.</summary>
    public Key secondShortcut = Key.None;
    /// <summary>Text on the key cap instead of the key's own name.</summary>
    public string? shortcutLabel;

    public bool isHovered { get; internal set; }
    public bool isPressed { get; internal set; }
    /// <summary>Holds the keyboard focus of a menu: drawn outlined, and Enter presses it.</summary>
    public bool hasMenuFocus { get; internal set; }
    internal bool groupInteractable = true;

    /// <summary>Interactable here and not switched off by a canvas group above it.</summary>
    public bool IsInteractable => interactable && groupInteractable && isActiveAndEnabled;

    /// <summary>The shown one of a row of tabs: it takes no press, yet it is the chosen one, not one out of use.</summary>
    public bool isSelected;

    /// <summary>Drawn faded with its caption: out of use, and not the selected tab.</summary>
    public bool DrawsDimmed => !IsInteractable && !isSelected;

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : isPressed ? SelectionState.Pressed
        : isHovered || hasMenuFocus ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>
    /// Draws nothing and cannot act: its own image is switched off and it is not interactable (a
    /// control kept in place but put out of use). It takes no room in a layout row and shows no key cap.
    /// </summary>
    public bool IsBlank => !interactable && GetComponent<Image>() is { enabled: false };

    /// <summary>Whether its key cap is drawn: it has a shortcut and is not blank.</summary>
    public bool ShowsShortcut => shortcut != Key.None && !IsBlank;

    /// <summary>The key cap: the pad's button while the pad is in use and one presses this control, else the key.</summary>
    public string ShortcutText => shortcutLabel ?? (Engine.CurrentOrNull?.Input.PadInUse == true && PadButtonOf() is { } pad ? PadLabels.Of(pad) : KeyLabels.Of(shortcut));

    private PadButton? PadButtonOf()
    {
        if (action?.Pad is { } pad) return pad;
        var key = shortcut;
        foreach (var (button, mapped) in PadKeys.Fixed) if (mapped == key && button != PadButton.Start) return button;
        return null;
    }

    /// <summary>Pointer went down on the control; <paramref name="rect"/> is its rectangle in pixels.</summary>
    internal virtual void PointerDown(Vector2 pointer, UiRect rect) { }
    internal virtual void PointerDrag(Vector2 pointer, UiRect rect) { }
    /// <summary>Pointer was released after going down on the control, wherever it is now.</summary>
    internal virtual void PointerUp() { }
    /// <summary>Press and release on the same control.</summary>
    internal virtual void Click() { }
    internal virtual void ShortcutDown() => Click();
    internal virtual void ShortcutUp() { }

    protected internal override void OnDisable()
    {
        isHovered = isPressed = hasMenuFocus = false;
        Engine.CurrentOrNull?.FindSystem<UiSystem>()?.Forget(this);
    }
}
