/*
 * Looks up a fixed colour table by name; RichText asks it for any colour value that does not start
 * with '#', so a name missing here makes the tag stay as typed text.
 */
namespace Showroom.Platform;

/// <summary>The colour names rich text accepts in &lt;color=name&gt;.</summary>
public static class NamedColors
{
    /// <summary>
    /// The comparer ignores case, so Red and RED both match; grey and gray are separate entries
    /// with equal values.
    /// </summary>
    private static readonly Dictionary<string, Color> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0), ["white"] = new(255, 255, 255),
        ["red"] = new(255, 0, 0), ["green"] = new(0, 128, 0), ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 235, 4), ["orange"] = new(255, 128, 0), ["purple"] = new(160, 32, 240),
        ["grey"] = new(128, 128, 128), ["gray"] = new(128, 128, 128), ["lightblue"] = new(173, 216, 230),
        ["darkblue"] = new(0, 0, 160), ["cyan"] = new(0, 255, 255), ["aqua"] = new(0, 255, 255),
        ["magenta"] = new(255, 0, 255), ["fuchsia"] = new(255, 0, 255), ["lime"] = new(0, 255, 0),
        ["brown"] = new(165, 42, 42), ["maroon"] = new(128, 0, 0), ["navy"] = new(0, 0, 128),
        ["olive"] = new(128, 128, 0), ["silver"] = new(192, 192, 192), ["teal"] = new(0, 128, 128),
    };

    /// <summary>
    /// On a miss this returns false and sets the colour to its default.
    /// </summary>
    public static bool TryGet(string name, out Color color) => byName.TryGetValue(name, out color);
}
