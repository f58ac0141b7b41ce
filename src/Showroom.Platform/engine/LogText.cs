using System.Text;

namespace Showroom.Platform;

/// <summary>Makes text from files and the network safe to print: control characters become \xNN, so a line can never drive the terminal.</summary>
public static class LogText
{
    public static string Printable(string text)
    {
        int i = 0;
        while (i < text.Length && !IsUnsafe(text[i])) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (IsUnsafe(c)) sb.Append("\\x").Append(((int)c).ToString("x2"));
            else sb.Append(c);
        }
        return sb.ToString();
    }

    // Line breaks and tabs stay: exception traces are written with them.
    private static bool IsUnsafe(char c) => c != '\n' && c != '\t' && (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u202e');
}
