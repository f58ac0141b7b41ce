namespace Showroom.Platform;

/// <summary>The short names key caps show; the keys named by a word are named in the player's language (KeyLabels.resx).</summary>
public static class KeyLabels
{
    private static readonly TextTable Table = new(typeof(KeyLabels));

    public static string Of(Key key) => key switch
    {
        Key.None => "",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Enter => Table["Enter"],
        Key.Escape => Table["Escape"],
        Key.Backspace => "\u2190",
        Key.Space => Table["Space"],
        Key.Tab => "Tab",
        Key.Delete => Table["Delete"],
        Key.LeftShift or Key.RightShift => Table["Shift"],
        Key.LeftControl or Key.RightControl => Table["Control"],
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        // The cached name: ToString boxes the value, and key caps are asked every frame.
        _ => Enum.GetName(key) ?? key.ToString(),
    };
}
