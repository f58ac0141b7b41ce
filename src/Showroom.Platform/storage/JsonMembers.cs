using System.Text.Json;

namespace Showroom.Platform;

/// <summary>Turns the bytes of one member's value into what the store keeps; false when the store cannot use it.</summary>
public delegate bool JsonValueParser<T>(ReadOnlySpan<byte> value, out T result);

/// <summary>
/// Reads the members of a file's top-level JSON object one by one, so that a damaged member costs
/// only itself: a bad value, a key that is not valid text, junk between members or a string cut at
/// the end of its line is dropped and the reading goes on with the next member. Work and memory grow
/// with the file's length only; no value is nested deeper than <see cref="MaxDepth"/>.
/// </summary>
public static class JsonMembers
{
    public const int MaxDepth = 64;
    /// <summary>How many dropped parts the error line names; the rest are counted.</summary>
    private const int NamedAtMost = 10;
    private const int NameLength = 40;

    public static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, MaxDepth = MaxDepth };

    /// <returns>
    /// The members <paramref name="parse"/> took, in file order (a key given twice: the last one decides);
    /// null when the bytes do not start a JSON object. <paramref name="dropped"/> names what was left out.
    /// </returns>
    public static OrderedDictionary<string, T>? Read<T>(ReadOnlySpan<byte> file, JsonValueParser<T> parse, out List<string> dropped)
    {
        dropped = [];
        int at = file.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        at = SkipBlank(file, at);
        if (at >= file.Length || file[at] != (byte)'{') return null;
        var values = new OrderedDictionary<string, T>(StringComparer.Ordinal);
        var droppedNames = new HashSet<string>(StringComparer.Ordinal);
        at++;
        while (true)
        {
            at = SkipBlank(file, at);
            if (at >= file.Length)
            {
                dropped.Add("the object's end (the file is cut off)");
                break;
            }
            if (file[at] == (byte)'}')
            {
                at = SkipBlank(file, at + 1);
                if (at < file.Length) dropped.Add($"what follows the object at byte {at}");
                break;
            }
            if (file[at] == (byte)',') { at++; continue; }
            var (end, next) = MemberEnd(file, at);
            var key = Member(file[at..end], parse, out var value, out bool taken);
            if (taken)
            {
                values[key!] = value!;
                if (droppedNames.Remove(Name(key!))) dropped.Remove(Name(key!));
            }
            else
            {
                if (key != null) values.Remove(key);
                var name = key != null ? Name(key) : $"a damaged part at byte {at}";
                if (droppedNames.Add(name)) dropped.Add(name);
            }
            at = next;
        }
        return values;
    }

    /// <summary>The dropped parts for an error line: the first few by name, the others counted.</summary>
    public static string Describe(IReadOnlyList<string> dropped) =>
        string.Join(", ", dropped.Take(NamedAtMost).Select(d => d.Length > NameLength ? d[..NameLength] + "...\"" : d))
        + (dropped.Count > NamedAtMost ? $" and {dropped.Count - NamedAtMost} more" : "");

    private static string Name(string key) => "\"" + key + "\"";

    /// <returns>The member's key when it reads as text (null otherwise); <paramref name="taken"/> when its value was taken too.</returns>
    private static string? Member<T>(ReadOnlySpan<byte> member, JsonValueParser<T> parse, out T? value, out bool taken)
    {
        value = default;
        taken = false;
        if (member.IsEmpty || member[0] != (byte)'"') return null;
        int close = StringEnd(member, 1);
        if (close >= member.Length || member[close] != (byte)'"') return null;
        var key = Text(member[..(close + 1)]);
        if (key == null) return null;
        int colon = SkipBlank(member, close + 1);
        if (colon >= member.Length || member[colon] != (byte)':') return key;
        var raw = member[(colon + 1)..].Trim(" \t\r\n"u8);
        if (raw.IsEmpty || !parse(raw, out var parsed)) return key;
        value = parsed;
        taken = true;
        return key;
    }

    /// <summary>A JSON string token as text; null when it is not valid text (bad UTF-8, a lone surrogate, a bad escape).</summary>
    private static string? Text(ReadOnlySpan<byte> token)
    {
        try
        {
            var reader = new Utf8JsonReader(token, ReaderOptions);
            return reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException) { return null; }
    }

    /// <summary>
    /// Where the member starting at <paramref name="at"/> ends (a comma or the object's brace outside
    /// any string, comment or nesting) and where the next one is looked for. A line break inside a
    /// string, which JSON never allows, ends the member there: the next line is a member of its own.
    /// </summary>
    private static (int End, int Next) MemberEnd(ReadOnlySpan<byte> b, int at)
    {
        int depth = 0;
        int i = at;
        while (i < b.Length)
        {
            switch (b[i])
            {
                case (byte)'"':
                    int close = StringEnd(b, i + 1);
                    if (close >= b.Length) return (b.Length, b.Length);
                    if (b[close] != (byte)'"') return (close, close + 1);
                    i = close + 1;
                    continue;
                case (byte)'/' when i + 1 < b.Length && b[i + 1] is (byte)'/' or (byte)'*':
                    i = CommentEnd(b, i);
                    continue;
                case (byte)'[' or (byte)'{':
                    depth++;
                    break;
                case (byte)']':
                    if (depth > 0) depth--;
                    break;
                case (byte)'}':
                    if (depth == 0) return (i, i);
                    depth--;
                    break;
                case (byte)',' when depth == 0:
                    return (i, i + 1);
            }
            i++;
        }
        return (b.Length, b.Length);
    }

    /// <returns>The index of the string's closing quote, of a line break that cuts it, or the length when it runs to the end.</returns>
    private static int StringEnd(ReadOnlySpan<byte> b, int i)
    {
        while (i < b.Length)
        {
            byte c = b[i];
            if (c is (byte)'"' or (byte)'\n' or (byte)'\r') return i;
            i += c == (byte)'\\' && i + 1 < b.Length && b[i + 1] is not ((byte)'\n' or (byte)'\r') ? 2 : 1;
        }
        return b.Length;
    }

    private static int SkipBlank(ReadOnlySpan<byte> b, int i)
    {
        while (i < b.Length)
        {
            if (b[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') i++;
            else if (b[i] == (byte)'/' && i + 1 < b.Length && b[i + 1] is (byte)'/' or (byte)'*') i = CommentEnd(b, i);
            else break;
        }
        return i;
    }

    private static int CommentEnd(ReadOnlySpan<byte> b, int i)
    {
        if (b[i + 1] == (byte)'/')
        {
            int line = b[i..].IndexOfAny((byte)'\n', (byte)'\r');
            return line < 0 ? b.Length : i + line;
        }
        int close = b[(i + 2)..].IndexOf("*/"u8);
        return close < 0 ? b.Length : i + 2 + close + 2;
    }
}
