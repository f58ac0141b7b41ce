using System.Text.Json;

namespace Showroom.Platform;

/// <summary>Reads the preferences file's bytes: a JSON object of whole numbers, a UTF-8 byte-order mark allowed.</summary>
internal static class PrefsFile
{
    /// <summary>
    /// The keys holding a 32-bit whole number (the last one wins for a key given twice). A file
    /// damaged part-way keeps the keys before the damage.
    /// </summary>
    /// <returns>The keys, or null when the bytes do not start a JSON object; <paramref name="dropped"/> says what was left out.</returns>
    public static Dictionary<string, int>? Parse(ReadOnlySpan<byte> bytes, out List<string> dropped)
    {
        dropped = new List<string>();
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value))
                {
                    values[key] = value;
                    dropped.Remove(key);
                    continue;
                }
                reader.Skip();
                values.Remove(key);
                if (!dropped.Contains(key)) dropped.Add(key);
            }
            if (reader.Read()) dropped.Add($"what follows the object at byte {reader.TokenStartIndex}");
        }
        catch (JsonException)
        {
            if (reader.BytesConsumed == 0) return null;
            dropped.Add($"everything from byte {reader.BytesConsumed} on (damaged)");
        }
        return values;
    }
}
