/*
 * Builds ready-made UI objects: a maker creates a GameObject under its parent, adds the component,
 * sets its look and returns it, so calls can be chained. Objects placed at a point go through
 * Rect, those that fill their parent through Fill. Panel supplies the background of buttons, input
 * fields and dropdowns, and label texts end in Style. The overloads that take a Func first call
 * the plain maker with an empty text or list and then bind the function. Nothing is remembered
 * between calls; the parent's tree holds the result.
 */
using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// One-line makers of UI objects for scene builders. Positions are UI units of the 1280x720
/// reference with y down; <c>anchor</c> is both the anchor and the pivot, so (0, 0) places a
/// top-left corner and (0.5, 1) a bottom centre.
/// </summary>
public static class UiFactory
{
    /// <summary>
    /// Fractions of width and height, with y growing downwards. An object at BottomRight with
    /// position (-20, -20) therefore has its bottom-right corner 20 units in from its parent's
    /// right and bottom edges.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    /// <summary>
    /// UiLayout compares the layer before sortOrder, so sortOrder only ranks canvases within one
    /// layer: a high number here cannot lift a canvas above one in a later layer.
    /// </summary>
    public static Canvas Canvas(string name, int sortOrder = 0, Transform? parent = null, UiLayer layer = UiLayer.Hud)
    {
        var canvas = new GameObject(name, parent).AddComponent<Canvas>();
        canvas.layer = layer;
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Returns the transform, not the object; the other makers go on through its gameObject to add
    /// their own component beside it.
    /// </summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        new GameObject(name, parent).AddComponent<RectTransform>().At(anchor, position, size);

    /// <summary>A layout container anchored at one point of its parent (or the window), sized to its children.</summary>
    public static UiStack Stack(Transform parent, string name, Vector2 anchor, Vector2 position, UiFlow flow, float spacing = 0, float align = 0.5f, UiInsets padding = default)
    {
        // The size is zero because UiLayout asks StackPlacement for the stack's own size when it
        // places the object.
        var stack = Rect(parent, name, anchor, position, Vector2.Zero).gameObject.AddComponent<UiStack>();
        stack.flow = flow; stack.spacing = spacing; stack.align = align; stack.padding = padding;
        return stack;
    }

    /// <summary>Sizes the object in its stack from its text (at least its own size, at most <paramref name="maxWidth"/> wide when given).</summary>
    public static T Cell<T>(this T component, float maxWidth = 0, float padX = 12, float padY = 4) where T : Component
    {
        // An existing cell is reused, so a second call on the same object replaces the earlier
        // limits instead of adding a second cell.
        var cell = component.gameObject.GetComponent<UiCell>() ?? component.gameObject.AddComponent<UiCell>();
        cell.maxWidth = maxWidth;
        cell.textPadding = new Vector2(padX, padY);
        return component;
    }

    /// <summary>An object filling its parent, inset on every side.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0) =>
        new GameObject(name, parent).AddComponent<RectTransform>().Stretch(inset, inset, inset, inset);

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, float radius = UiPalette.Radius)
    {
        var image = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        // Null stands for the palette's colour; makers wanting another default, such as Button,
        // must resolve it before calling Panel.
        image.color = color ?? UiPalette.Panel;
        image.cornerRadius = radius;
        return image;
    }

    /// <summary>
    /// The text stays as given until something sets it again; use the Func overload for a text that
    /// must follow the language.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 22f, TextAlignment alignment = TextAlignment.Left, bool bold = false, Color? color = null)
    {
        var label = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        Style(label, text, fontSize, alignment, bold, color);
        return label;
    }

    /// <summary>A label in the player's language: <paramref name="text"/> is read again whenever the language changes.</summary>
    public static Text Label(Transform parent, string name, Func<string> text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 22f, TextAlignment alignment = TextAlignment.Left, bool bold = false, Color? color = null) =>
        Label(parent, name, "", anchor, position, size, fontSize, alignment, bold, color).Bind(text);

    /// <summary>A label covering its parent, centred unless told otherwise.</summary>
    public static Text FillLabel(Transform parent, string text, float fontSize = 22f, TextAlignment alignment = TextAlignment.Center,
        bool bold = false, Color? color = null, float inset = 0)
    {
        var label = Fill(parent, "Text", inset).gameObject.AddComponent<Text>();
        Style(label, text, fontSize, alignment, bold, color);
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, Key shortcut = Key.None, float fontSize = 22f)
    {
        // The missing colour is filled in here, since passing null on would give the button the
        // Panel colour instead of Action.
        var image = Panel(parent, name, anchor, position, size, color ?? UiPalette.Action);
        var button = image.gameObject.AddComponent<Button>();
        button.shortcut = shortcut;
        // An empty caption makes no label child, which the Func overload counts on. The label lies
        // on top of the button, but UiLayout climbs from the element hit to its parents, so a
        // click or shortcut still reaches the button.
        if (caption.Length > 0) FillLabel(image.transform, caption, fontSize, bold: true, inset: 6);
        return button;
    }

    /// <summary>A button whose caption is in the player's language, read again whenever the language changes.</summary>
    public static Button Button(Transform parent, string name, Func<string> caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, Key shortcut = Key.None, float fontSize = 22f)
    {
        // The empty caption keeps the plain maker from adding a label, so the bound one below is
        // the only one; a text here would show two on top of each other.
        var button = Button(parent, name, "", anchor, position, size, color, shortcut, fontSize);
        FillLabel(button.transform, "", fontSize, bold: true, inset: 6).Bind(caption);
        return button;
    }

    public static InputField InputField(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string placeholder = "", InputContentType contentType = InputContentType.Standard, int characterLimit = 0)
    {
        var image = Panel(parent, name, anchor, position, size, UiPalette.Field, 8f);
        image.outlineColor = UiPalette.Outline;
        image.outlineWidth = 2f;
        var field = image.gameObject.AddComponent<InputField>();
        field.placeholder = placeholder;
        field.contentType = contentType;
        field.characterLimit = characterLimit;
        // The font shrinks with low fields and stops growing at 22: a height of 40 gives 16.8, and
        // from about 52.4 upwards it stays 22.
        field.fontSize = MathF.Min(22f, size.Y * 0.42f);
        return field;
    }

    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool interactable = true)
    {
        // No Image is needed for the pointer: UiElement counts any control as a raycast target,
        // even one whose interactable is off.
        var slider = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Slider>();
        slider.interactable = interactable;
        return slider;
    }

    public static Toggle Toggle(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Key shortcut = Key.None)
    {
        var toggle = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Toggle>();
        toggle.shortcut = shortcut;
        // Skipped for an empty caption, so the Func overload can add its own label without leaving
        // a second one.
        if (caption.Length > 0) ToggleLabel(toggle, size, caption);
        return toggle;
    }

    /// <summary>A toggle whose caption is in the player's language, read again whenever the language changes.</summary>
    public static Toggle Toggle(Transform parent, string name, Func<string> caption, Vector2 anchor, Vector2 position, Vector2 size, Key shortcut = Key.None)
    {
        var toggle = Toggle(parent, name, "", anchor, position, size, shortcut);
        // Called directly, ToggleLabel makes its Text even for an empty caption, giving Bind
        // something to fill.
        ToggleLabel(toggle, size, "").Bind(caption);
        return toggle;
    }

    private static Text ToggleLabel(Toggle toggle, Vector2 size, string caption)
    {
        // Keeps the toggle's height plus 10 units free at the left for the box: a toggle 30 high
        // starts its label at 40. The inset is worked out once, so resizing the toggle later does
        // not move the label.
        var label = Fill(toggle.transform, "Label").Stretch(left: size.Y + 10).gameObject.AddComponent<Text>();
        Style(label, caption, 20f, TextAlignment.Left, false, null);
        return label;
    }

    /// <summary>A dropdown whose options are in the player's language, read again whenever the language changes.</summary>
    public static Dropdown Dropdown(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Func<IEnumerable<string>> options, Key shortcut = Key.None) =>
        Dropdown(parent, name, anchor, position, size, [], shortcut).Bind(options);

    /// <summary>
    /// The Func overload passes an empty list here and then binds, so the options may be empty when
    /// the dropdown is made.
    /// </summary>
    public static Dropdown Dropdown(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, IEnumerable<string> options, Key shortcut = Key.None)
    {
        var image = Panel(parent, name, anchor, position, size, UiPalette.PanelLight, 8f);
        image.outlineColor = UiPalette.Outline;
        image.outlineWidth = 2f;
        var dropdown = image.gameObject.AddComponent<Dropdown>();
        dropdown.AddOptions(options);
        dropdown.shortcut = shortcut;
        // Same idea as in InputField with a larger share: a height of 40 gives 18, and the cap of
        // 22 is reached at about 48.9.
        dropdown.fontSize = MathF.Min(22f, size.Y * 0.45f);
        return dropdown;
    }

    /// <summary>
    /// The one place where a label's missing colour becomes the palette's text colour, so a change
    /// here reaches plain labels and the captions of buttons and toggles alike.
    /// </summary>
    private static void Style(Text label, string text, float fontSize, TextAlignment alignment, bool bold, Color? color)
    {
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.bold = bold;
        label.color = color ?? UiPalette.Text;
    }
}
