/*
 * Supplies the texts for rebinding keys and for the help overlay. Plain properties return an entry
 * as it stands, while the methods at the end fill names the caller has already turned into text
 * into an entry named after the method. FixedKeys builds a new array on each read, and its entry
 * names are plain strings, so the compiler won't notice a misspelt one.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The words of the keys screen and of the help overlay, in the player's language from KeyTexts.resx.</summary>
public static class KeyTexts
{
    private static readonly TextTable Table = new(typeof(KeyTexts));

    public static string Title => Table[nameof(Title)];
    public static string KeysHelp => Table[nameof(KeysHelp)];
    public static string KeysRestored => Table[nameof(KeysRestored)];
    public static string Swap => Table[nameof(Swap)];
    public static string Keep => Table[nameof(Keep)];
    public static string HelpTitle => Table[nameof(HelpTitle)];
    public static string HelpClose => Table[nameof(HelpClose)];
    public static string FirstStartHint => Table[nameof(FirstStartHint)];

    /// <summary>Lines of the help overlay that are not bindable actions: the keys and what they do.</summary>
    public static (string key, string what)[] FixedKeys =>
    [
        ("\u2191\u2193\u2190\u2192", Table["WalkLine"]),
        (Table["RightMouse"], Table["LookLine"]),
        (KeyLabels.Of(Key.Enter), Table["EnterLine"]),
        (KeyLabels.Of(Key.Tab), Table["TabLine"]),
        ("F1", Table["HelpLine"]),
        ("F11", Table["FullscreenLine"]),
        ("F3 / F4", Table["FiguresLine"]),
    ];

    /// <summary>
    /// The action comes in as display text, not as an InputAction, so the caller picks its caption.
    /// </summary>
    public static string PressKeyFor(string action) => Table.Format(nameof(PressKeyFor), action);
    public static string KeyBound(string action, string key) => Table.Format(nameof(KeyBound), action, key);
    public static string KeyKept(string action, string key) => Table.Format(nameof(KeyKept), action, key);
    public static string KeyReserved(string key) => Table.Format(nameof(KeyReserved), key);
    /// <summary>
    /// The key comes first here, unlike in KeyBound and KeyKept, where the action does. All the
    /// arguments are strings, so a swapped pair still compiles and only shows in the sentence.
    /// </summary>
    public static string KeyConflict(string key, string other, string action) => Table.Format(nameof(KeyConflict), key, other, action);
    /// <summary>
    /// Takes two pairs, each an action followed by its key; translations must keep that numbering
    /// even where they reorder the words.
    /// </summary>
    public static string KeysSwapped(string action, string key, string other, string otherKey) => Table.Format(nameof(KeysSwapped), action, key, other, otherKey);
}
