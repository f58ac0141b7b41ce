namespace Showroom.Platform;

/// <summary>
/// Something the player does with one key that the player may bind to another: its name in the
/// settings file, its caption on the keys screen and its key out of the box.
/// </summary>
public sealed class InputAction
{
    public InputAction(string name, string caption, Key defaultKey)
    {
        Name = name;
        Caption = caption;
        Default = defaultKey;
    }

    public string Name { get; }
    public string Caption { get; }
    public Key Default { get; }

    /// <summary>The key the player bound, or the default.</summary>
    public Key Key => KeyBindings.Of(this);

    public override string ToString() => Name;
}
