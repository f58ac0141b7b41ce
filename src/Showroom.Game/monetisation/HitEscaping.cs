using System.Text;

namespace Showroom.Game;

/// <summary>
/// Form-style percent encoding of UTF-8 for analytics hits: a space becomes "+", control bytes,
/// bytes of 0x7F and above and 25 punctuation characters become "%" and two lower-case hex digits,
/// everything else stays.
/// </summary>
public static class HitEscaping
{
    public const string Escaped = "!\"#$%&'+,/:;<=>?@[\\]^`{|}";

    public static string Escape(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        var bytes = Encoding.UTF8.GetBytes(value);
        var sb = new StringBuilder(bytes.Length * 3);
        foreach (var b in bytes)
        {
            if (b == 0x20) sb.Append('+');
            else if (b < 0x20 || b >= 0x7F || Escaped.Contains((char)b)) sb.Append('%').Append(b.ToString("x2"));
            else sb.Append((char)b);
        }
        return sb.ToString();
    }
}
