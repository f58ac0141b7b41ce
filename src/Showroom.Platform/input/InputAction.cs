namespace Showroom.Platform;

/// <summary>
/// Something the player does with one key that the player may bind to another: its name in the
/// settings file, its caption on the keys screen and its key out of the box.
/// </summary>
public sealed class InputAction
{
    private static readonly List<InputAction> withPad = new();

    public InputAction(string name, string caption, Key defaultKey, PadButton? pad = null) : this(name, () => caption, defaultKey, pad) { }

    /// <summary>An action whose caption is read in the player's language each time it is shown.</summary>
    public InputAction(string name, Func<string> caption, Key defaultKey, PadButton? pad = null)
    {
        Name = name;
        this.caption = caption;
        Default = defaultKey;
        Pad = pad;
        if (pad != null) lock (withPad) withPad.Add(this);
    }

    /// <summary>The pad button that presses this action's key, if any.</summary>
    public PadButton? Pad { get; }

    /// <summary>Every action made with a pad button.</summary>
    public static IReadOnlyList<InputAction> WithPad => withPad;

    public string Name { get; }
    private readonly Func<string> caption;
    public string Caption => caption();
    public Key Default { get; }

    /// <summary>The key the player bound, or the default.</summary>
    public Key Key => KeyBindings.Of(this);

    public override string ToString() => Name;
}
