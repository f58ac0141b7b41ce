/*
 * Checks level wording by two routes: PluralKey is called directly with a count and a language
 * code, and LevelTable.Briefs is read after the language setting is changed. Briefs answers in the
 * language set when it is read, so a test can hold the English texts, switch, and read again to
 * compare. Numbers are compared as runs of digits, in order.
 */
using System.Text.RegularExpressions;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Level mode's words in each language: the plural forms of a count, and every brief translated with its numbers kept.</summary>
public partial class LevelTextsTests
{
    /// <summary>
    /// In Russian 21 and 101 follow 1, but 11 and 111 take the many form; in Polish only 1 itself
    /// is singular, so 21 is many. French counts 0 as singular. An empty few array passes, as
    /// Assert.All has nothing to check.
    /// </summary>
    [Theory]
    [InlineData("ru", new[] { 1, 21, 101 }, new[] { 2, 3, 4, 22, 34 }, new[] { 0, 5, 6, 8, 11, 12, 14, 25, 111 })]
    [InlineData("pl", new[] { 1 }, new[] { 2, 3, 4, 22, 34 }, new[] { 0, 5, 8, 11, 12, 14, 21, 25 })]
    [InlineData("fr", new[] { 0, 1 }, new int[0], new[] { 2, 5, 21 })]
    [InlineData("en", new[] { 1 }, new int[0], new[] { 0, 2, 5, 21 })]
    [InlineData("de", new[] { 1 }, new int[0], new[] { 0, 3, 21 })]
    public void A_count_takes_the_plural_form_of_its_language(string language, int[] one, int[] few, int[] many)
    {
        Assert.All(one, n => Assert.Equal("CarsOne", LevelTexts.PluralKey(n, language)));
        Assert.All(few, n => Assert.Equal("CarsFew", LevelTexts.PluralKey(n, language)));
        Assert.All(many, n => Assert.Equal("CarsMany", LevelTexts.PluralKey(n, language)));
    }

    /// <summary>
    /// The index starts at 0 and the brief prints it plus one, so index 1 reads Level 2.
    /// </summary>
    [Theory]
    [InlineData("de", 1, "Level 2: Verkaufe 1 Auto. Kunden zahlen über Listenpreis, bis zum 1,7-Fachen.")]
    [InlineData("ru", 1, "Уровень 2: Продайте 1 машину. Покупатели платят больше розничной цены, до ×1,7.")]
    [InlineData("ru", 2, "Уровень 3: Продайте 3 машины.")]
    [InlineData("ru", 6, "Уровень 7: Продайте 6 машин.")]
    [InlineData("pl", 4, "Poziom 5: Sprzedaj 4 auta na parterze.")]
    [InlineData("pl", 14, "Poziom 15: Sprzedaj 5 aut na piętrze.")]
    [InlineData("fr", 9, "Niveau 10 : Vendez 3 voitures à l'étage.")]
    public void A_brief_reads_its_count_and_decimals_as_its_language_writes_them(string language, int level, string brief)
    {
        using var engine = new EngineFixture();
        Settings.Set(GameLanguage.Setting, language);
        Assert.Equal(brief, LevelTable.Briefs[level]);
    }

    /// <summary>Nothing left in English, and the level number, the count and the amount each brief names are all there, in their order.</summary>
    [Theory]
    [MemberData(nameof(TextTablesTests.Translations), MemberType = typeof(TextTablesTests))]
    public void Every_brief_is_translated_and_keeps_its_numbers(string language)
    {
        using var engine = new EngineFixture();
        // Read before the setting changes; read afterwards, both variables would hold the
        // translation and NotEqual would fail.
        var english = LevelTable.Briefs;
        Settings.Set(GameLanguage.Setting, language);
        var translated = LevelTable.Briefs;
        for (int i = 0; i < english.Length; i++)
        {
            Assert.NotEqual(english[i], translated[i]);
            Assert.Equal(Numbers(english[i]), Numbers(translated[i]));
        }
    }

    private static string[] Numbers(string text) => Number().Matches(text).Select(m => m.Value).ToArray();

    /// <summary>
    /// A decimal splits into two runs, so 1.7 and 1,7 both give 1 and 7 and the decimal mark does
    /// not count as a difference.
    /// </summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();
}
