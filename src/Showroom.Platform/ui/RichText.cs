/*
 * Scans the text once, collecting plain characters until a valid tag ends the current run. TryTag
 * checks a tag without changing any style, then Flush emits the text gathered so far, and only
 * then does Apply change the style. Those local functions share the pending text, the depth
 * counters and the current colour and size. Strip reuses the same parser, so it removes exactly
 * what Parse treats as a tag.
 */
using System.Text;

namespace Showroom.Platform;

/// <summary>
/// Splits rich text into styled runs. Tags: &lt;b&gt;, &lt;i&gt;, &lt;color=#rgb|#rrggbb|#rrggbbaa|name&gt;,
/// &lt;size=n&gt; (absolute, in the base size's units) or &lt;size=n%&gt;, each closed by its &lt;/tag&gt;;
/// tags nest. Anything that is not a well-formed known tag stays in the text as typed; a stray
/// closing tag is dropped.
/// </summary>
public static class RichText
{
    public static List<RichRun> Parse(string text, Color color, float size, bool bold = false)
    {
        var runs = new List<RichRun>();
        Parse(text, color, size, bold, runs);
        return runs;
    }

    /// <summary>Appends the runs of <paramref name="text"/> to <paramref name="into"/> (cleared first).</summary>
    public static void Parse(string text, Color color, float size, bool bold, List<RichRun> into)
    {
        into.Clear();
        // Each stack holds the outer values to return to. Colour and size have their own, so tags
        // of different kinds may overlap without being closed in strict order.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int boldDepth = bold ? 1 : 0, italicDepth = 0;
        var pending = new StringBuilder();
        Color currentColor = color; float currentSize = size;

        void Flush()
        {
            if (pending.Length == 0) return;
            var run = new RichRun(pending.ToString(), boldDepth > 0, italicDepth > 0, currentColor, currentSize);
            pending.Clear();
            // Text split by tags that change nothing is joined again: "a<b></b>b" gives one run,
            // "ab".
            if (into.Count > 0 && SameStyle(into[^1], run)) into[^1] = into[^1] with { text = into[^1].text + run.text };
            else into.Add(run);
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            int close = ch == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag, out var value))
            {
                // Must come before Apply, or the text ahead of the tag would take the new style.
                Flush();
                Apply(tag, value);
                i = close + 1;
                continue;
            }
            // A '<' that opens no valid tag is kept and the scan moves one character, so in "a < b
            // <b>x" the later <b> is still found.
            pending.Append(ch);
            i++;
        }
        Flush();

        bool TryTag(ReadOnlySpan<char> body, out string tag, out string value)
        {
            tag = value = "";
            var s = body.ToString();
            if (s.Length == 0 || char.IsWhiteSpace(s[0]) || char.IsWhiteSpace(s[^1])) return false;
            int eq = s.IndexOf('=');
            tag = (eq < 0 ? s : s[..eq]).ToLowerInvariant();
            value = eq < 0 ? "" : s[(eq + 1)..].Trim().Trim('"', '\'');
            return tag switch
            {
                "b" or "/b" or "i" or "/i" or "/color" or "/size" => eq < 0,
                "color" => TryParseColor(value, out _),
                "size" => TryParseSize(value, currentSize, out _),
                _ => false,
            };
        }

        void Apply(string tag, string value)
        {
            switch (tag)
            {
                case "b": boldDepth++; break;
                // The floor is 1 when the caller asked for bold, so a stray closing tag cannot
                // undo the base style.
                case "/b": if (boldDepth > (bold ? 1 : 0)) boldDepth--; break;
                case "i": italicDepth++; break;
                case "/i": if (italicDepth > 0) italicDepth--; break;
                // The parse result can be ignored because TryTag has already accepted this value.
                case "color": colors.Push(currentColor); TryParseColor(value, out currentColor); break;
                case "/color": if (colors.Count > 0) currentColor = colors.Pop(); break;
                case "size": sizes.Push(currentSize); TryParseSize(value, currentSize, out currentSize); break;
                case "/size": if (sizes.Count > 0) currentSize = sizes.Pop(); break;
            }
        }
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text, Color.White, 1f)) sb.Append(run.text);
        return sb.ToString();
    }

    public static bool TryParseColor(string value, out Color color)
    {
        color = default;
        if (value.Length == 0) return false;
        if (value[0] != '#') return NamedColors.TryGet(value, out color);
        var hex = value[1..];
        if (!hex.All(Uri.IsHexDigit)) return false;
        // Short forms double each digit: f80 becomes ff8800, and f80c becomes ff8800cc.
        if (hex.Length is 3 or 4) hex = string.Concat(hex.Select(c => $"{c}{c}"));
        if (hex.Length is not (6 or 8)) return false;
        color = Color.Hex(hex);
        return true;
    }

    private static bool TryParseSize(string value, float current, out float size)
    {
        size = current;
        bool percent = value.EndsWith('%');
        var number = percent ? value[..^1] : value;
        if (!float.TryParse(number, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var n) || n <= 0) return false;
        // Percentages apply to the enclosing size, so they compound: 150% of 20 is 30, and 50%
        // inside that is 15.
        size = percent ? current * n / 100f : n;
        return true;
    }

    private static bool SameStyle(RichRun a, RichRun b) => a.bold == b.bold && a.italic == b.italic && a.color == b.color && a.size == b.size;
}
