using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A one-line text entry. A click on it (or its shortcut) gives it focus; while focused it takes
/// the typed text, Backspace and Delete (repeating while held), Left, Right, Home and End. Enter
/// ends the edit and runs <see cref="onEndEdit"/> then <see cref="onSubmit"/> with the text; a
/// click elsewhere ends it with <see cref="onEndEdit"/> only; Escape puts back the text it had
/// when it got focus and runs neither. A number field lets the keys it does not use reach the
/// other controls' shortcuts (<see cref="Claims"/>).
/// </summary>
public sealed class InputField : Selectable
{
    private const float RepeatDelay = 0.45f, RepeatInterval = 0.04f;

    public InputContentType contentType = InputContentType.Standard;
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;
    public string placeholder = "";
    public float fontSize = 22f;
    public Color textColor = Color.White;
    public Color placeholderColor = new(255, 255, 255, 110);
    public EventList<string> onValueChanged = new() { name = "onValueChanged" };
    public EventList<string> onEndEdit = new() { name = "onEndEdit" };
    public EventList<string> onSubmit = new() { name = "onSubmit" };
    /// <summary>Takes focus whenever it is shown, so a panel that asks for a number can be typed into at once.</summary>
    public bool focusOnEnable;

    private string value = "";
    private string textAtFocus = "";
    private int caret;
    private int focusFrame = -1;
    private double repeatAt;

    public bool isFocused { get; private set; }
    /// <summary>Unscaled time of the last edit or caret move, so the caret shows solid while typing.</summary>
    public float lastEditTime { get; private set; }

    public string text
    {
        get => value;
        set
        {
            var v = value ?? "";
            if (v == this.value) return;
            this.value = v;
            caret = Math.Clamp(caret, 0, v.Length);
            if (isFocused) caret = v.Length;
            onValueChanged.Invoke(v);
        }
    }

    public int caretPosition
    {
        get => Math.Clamp(caret, 0, value.Length);
        set => caret = Math.Clamp(value, 0, this.value.Length);
    }

    /// <summary>Gives the field focus (ending any other field's edit).</summary>
    public void ActivateInputField() => Engine.Current.GetSystem<UiSystem>().Focus(this);

    /// <summary>Ends the edit as a click elsewhere would.</summary>
    public void DeactivateInputField() => Engine.CurrentOrNull?.FindSystem<UiSystem>()?.Focus(null);

    internal void GainFocus()
    {
        isFocused = true;
        textAtFocus = value;
        caret = value.Length;
        focusFrame = Time.frameCount;
        lastEditTime = Time.unscaledTime;
    }

    internal void LoseFocus(bool cancelled)
    {
        if (!isFocused) return;
        isFocused = false;
        if (cancelled) text = textAtFocus;
        else onEndEdit.Invoke(value);
    }

    internal override void PointerDown(Vector2 pointer, UiRect rect) => ActivateInputField();
    internal override void ShortcutDown() => ActivateInputField();

    /// <summary>One frame of keyboard input while focused; returns false once the edit has ended.</summary>
    internal bool Process(InputState input, UiSystem system)
    {
        if (input.GetKeyDown(Key.Escape)) { system.Focus(null, cancelled: true); return false; }
        if (input.GetKeyDown(Key.Enter))
        {
            var submitted = value;
            system.Focus(null);
            onSubmit.Invoke(submitted);
            return false;
        }
        if (Time.frameCount != focusFrame)
            foreach (var c in input.TypedText) Insert(c);
        if (Repeats(input, Key.Backspace) && caretPosition > 0) Remove(caretPosition - 1);
        if (Repeats(input, Key.Delete) && caretPosition < value.Length) Remove(caretPosition);
        if (Repeats(input, Key.Left)) Move(caretPosition - 1);
        if (Repeats(input, Key.Right)) Move(caretPosition + 1);
        if (input.GetKeyDown(Key.Home)) Move(0);
        if (input.GetKeyDown(Key.End)) Move(value.Length);
        return true;
    }

    /// <summary>
    /// Whether the field keeps a key from the other controls while it has focus. A text field
    /// keeps every key; a number field keeps only what edits a number (digits, minus, Backspace,
    /// Delete, the caret keys, Enter and Escape), so the other shortcuts still work while typing.
    /// </summary>
    public bool Claims(Key key) => ClaimsEveryKey || key is
        (>= Key.Digit0 and <= Key.Digit9) or Key.Minus or Key.Backspace or Key.Delete or Key.Enter or Key.Escape
        or Key.Left or Key.Right or Key.Home or Key.End;

    /// <summary>A text field: no key reaches the other controls while it has focus.</summary>
    internal bool ClaimsEveryKey => contentType != InputContentType.IntegerNumber;

    /// <summary>Whether a character would be taken at the caret.</summary>
    public bool Accepts(char c, int at)
    {
        if (char.IsControl(c)) return false;
        if (characterLimit > 0 && value.Length >= characterLimit) return false;
        if (contentType == InputContentType.IntegerNumber)
            return c is >= '0' and <= '9' ? !(at == 0 && value.StartsWith('-')) : c == '-' && at == 0 && !value.StartsWith('-');
        return true;
    }

    private void Insert(char c)
    {
        int at = caretPosition;
        if (!Accepts(c, at)) return;
        value = value.Insert(at, c.ToString());
        caret = at + 1;
        Edited();
    }

    private void Remove(int index)
    {
        value = value.Remove(index, 1);
        caret = index;
        Edited();
    }

    private void Move(int to)
    {
        caretPosition = to;
        lastEditTime = Time.unscaledTime;
    }

    private void Edited()
    {
        lastEditTime = Time.unscaledTime;
        onValueChanged.Invoke(value);
    }

    /// <summary>True on the key's press, then again at a steady pace while it is held.</summary>
    private bool Repeats(InputState input, Key key)
    {
        double now = Engine.Current.Time.unscaledTimeExact;
        if (input.GetKeyDown(key)) { repeatAt = now + RepeatDelay; return true; }
        if (!input.GetKey(key) || now < repeatAt) return false;
        repeatAt = now + RepeatInterval;
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (focusOnEnable) ActivateInputField();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        isFocused = false;
    }
}
