/*
 * Holds the fixed wording of the key settings and help, and fills in the messages shown while a
 * key is being rebound. The methods only format: the caller finds out whether a key is reserved,
 * taken or free, and picks the matching message.
 */
namespace Showroom.Game;

/// <summary>The words of the keys screen and of the help overlay.</summary>
public static class KeyTexts
{
    public const string Title = "Keys";
    public const string KeysHelp = "Press a key button, then the new key.";
    public const string KeysRestored = "Every key is back to its default.";
    public const string Swap = "Swap keys";
    public const string Keep = "Keep the old key";
    public const string HelpTitle = "Keys and controls";
    public const string HelpClose = "F1 or Esc closes this help";
    public const string FirstStartHint = "New here? Press F1 for the keys and controls.";

    /// <summary>Lines of the help overlay that are not bindable actions.</summary>
    public static readonly (string key, string what)[] FixedKeys =
    [
        ("\u2191\u2193\u2190\u2192", "walk (also in menus: move the focus)"),
        ("Right mouse", "hold to look around"),
        ("Enter", "press the focused control, confirm a price"),
        ("Tab", "next control in menus"),
        ("F1", "this help"),
        ("F11", "fullscreen or windowed"),
        ("F3 / F4", "frame figures / collider outlines"),
    ];

    /// <summary>
    /// The line break puts the way out on a line of its own.
    /// </summary>
    public static string PressKeyFor(string action) => $"Press the new key for \"{action}\"\n(Esc keeps the old one)";
    public static string KeyBound(string action, string key) => $"\"{action}\" is now {key}.";
    public static string KeyKept(string action, string key) => $"\"{action}\" keeps {key}.";
    public static string KeyReserved(string key) => $"{key} is kept by the game and cannot be bound.";
    /// <summary>
    /// All three arguments are strings, so a wrong order still compiles. KeyConflict("G", "Jump",
    /// "Run") says G is bound to "Jump", then asks about swapping "Run" and "Jump".
    /// </summary>
    public static string KeyConflict(string key, string other, string action) => $"{key} is already bound to \"{other}\".\nSwap the keys of \"{action}\" and \"{other}\"?";
    /// <summary>
    /// Each action is followed by the key it holds after the swap, so otherKey is the one that
    /// action gave up.
    /// </summary>
    public static string KeysSwapped(string action, string key, string other, string otherKey) => $"\"{action}\" is now {key}, \"{other}\" is {otherKey}.";
}
