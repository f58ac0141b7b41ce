using Showroom.Platform;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Showroom.Game.Tests;

/// <summary>Every language's tables against the English ones: the same keys, none empty, the same placeholders.</summary>
public partial class TextTablesTests
{
    public static TheoryData<string> Translations => new(Languages.Codes.Where(c => c != Languages.English));

    /// <summary>Every text class's table (a static <see cref="TextTable"/> field of a type in the engine layer or the game).</summary>
    internal static IEnumerable<TextTable> Tables() =>
        new[] { typeof(TextTable).Assembly, typeof(Languages).Assembly }.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
            .Where(f => f.FieldType == typeof(TextTable))
            .Select(f => (TextTable)f.GetValue(null)!);

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_key_is_translated_and_keeps_its_placeholders(string code)
    {
        var faults = new List<string>();
        var tables = Tables().ToList();
        Assert.NotEmpty(tables);
        foreach (var table in tables)
        {
            var english = table.Own(CultureInfo.InvariantCulture);
            var own = table.Own(CultureInfo.GetCultureInfo(code));
            Assert.NotEmpty(english);
            foreach (var (key, text) in english)
            {
                if (!own.TryGetValue(key, out var translated) || string.IsNullOrWhiteSpace(translated))
                    faults.Add($"{table.Texts.Name}.{key}: missing");
                else if (!Placeholders(text).SequenceEqual(Placeholders(translated)))
                    faults.Add($"{table.Texts.Name}.{key}: placeholders {string.Join(",", Placeholders(translated))} instead of {string.Join(",", Placeholders(text))}");
            }
            faults.AddRange(own.Keys.Except(english.Keys).Select(k => $"{table.Texts.Name}.{k}: not in English"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void English_texts_have_no_stray_placeholders_or_blanks()
    {
        foreach (var table in Tables())
            foreach (var (key, text) in table.Own(CultureInfo.InvariantCulture))
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{table.Texts.Name}.{key} is empty");
                // Every {n} a text names is filled: the highest is below the count of distinct ones.
                var numbers = Placeholders(text).Select(p => int.Parse(p.Trim('{', '}').Split(':', ',')[0], CultureInfo.InvariantCulture)).ToList();
                Assert.True(numbers.Count == 0 || numbers.Max() == numbers.Count - 1, $"{table.Texts.Name}.{key}: placeholders {string.Join(",", numbers)}");
            }
    }

    /// <summary>The distinct placeholders of a text, in order, with their formats ("{0}", "{1:0.0}").</summary>
    private static List<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal).ToList();

    [GeneratedRegex(@"(?<!\{)\{\d+(?:[,:][^}]*)?\}(?!\})")]
    private static partial Regex Placeholder();
}
