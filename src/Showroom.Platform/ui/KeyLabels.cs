/*
 * Turns a key into key-cap text through one switch; Selectable uses it when neither a custom label
 * nor a pad button applies.
 */
namespace Showroom.Platform;

/// <summary>The short names key caps show.</summary>
public static class KeyLabels
{
    /// <summary>
    /// Digits rely on Digit0 to Digit9 being consecutive: Digit7 - Digit0 is 7, and '0' + 7 is '7'.
    /// Unlisted keys show their enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Backspace => "\u2190",
        Key.Space => "Space",
        Key.Tab => "Tab",
        Key.Delete => "Del",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        _ => key.ToString(),
    };
}
