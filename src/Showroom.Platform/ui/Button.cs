namespace Showroom.Platform;

/// <summary>
/// A push button. <see cref="onClick"/> runs on a press and release on the button (or when its
/// shortcut goes down); <see cref="onDown"/> and <see cref="onUp"/> frame a hold, for controls
/// that act while held (onUp runs even when the pointer is released elsewhere). The look of each
/// state is derived from the colour of the button's image unless set here.
/// </summary>
public sealed class Button : Selectable
{
    public EventList onClick = new() { name = "onClick" };
    public EventList onDown = new() { name = "onDown" };
    public EventList onUp = new() { name = "onUp" };

    /// <summary>The image that shows the state; null means the image on the button's own object.</summary>
    public Image? targetGraphic;
    public Color? normalColor, highlightedColor, pressedColor, disabledColor;

    private bool held;

    public Image? TargetImage => targetGraphic ?? GetComponent<Image>();

    /// <summary>The colour to draw the target image in, given its own colour.</summary>
    public Color Tint(Color imageColor) => State switch
    {
        SelectionState.Disabled => disabledColor ?? Grey(imageColor),
        SelectionState.Pressed => pressedColor ?? imageColor.Scaled(0.78f),
        SelectionState.Highlighted => highlightedColor ?? Color.Lerp(imageColor, Color.White with { a = imageColor.a }, 0.18f),
        _ => normalColor ?? imageColor,
    };

    /// <summary>Desaturated and see-through, so a disabled button never looks brighter than an enabled one.</summary>
    private static Color Grey(Color c)
    {
        byte l = (byte)((c.r * 30 + c.g * 59 + c.b * 11) / 100);
        return new Color(l, l, l, c.a).WithAlpha(c.alpha * 0.6f);
    }

    internal override void PointerDown(System.Numerics.Vector2 pointer, UiRect rect) { held = true; onDown.Invoke(); }

    internal override void PointerUp()
    {
        if (!held) return;
        held = false;
        onUp.Invoke();
    }

    internal override void Click() => onClick.Invoke();

    internal override void ShortcutDown()
    {
        held = true;
        onDown.Invoke();
        onClick.Invoke();
    }

    internal override void ShortcutUp() => PointerUp();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        PointerUp();
    }
}
