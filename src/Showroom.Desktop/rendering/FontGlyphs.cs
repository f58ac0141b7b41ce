using Showroom.Game;

namespace Showroom.Desktop;

/// <summary>
/// The glyphs a language's fonts carry. Every language has the printable ASCII and Latin-1 letters
/// (the Latin languages' words, numbers, typed prices), the signs the texts and keys use, and the
/// letters of every language's own name, so the language list reads in any of them; a language
/// adds only the letters beyond those it writes. A font of every letter of every language was
/// twice the atlas of one language's.
/// </summary>
internal static class FontGlyphs
{
    private static readonly int[] Signs = [0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2026, 0x2116, 0x20AC, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715];

    /// <summary>The letters past Latin-1 each language writes (its upper and lower case).</summary>
    private static IEnumerable<int> Letters(string language) => language switch
    {
        "fr" => "ŒœŸ".Select(c => (int)c),
        "pl" => "ĄąĆćĘęŁłŃńŚśŹźŻż".Select(c => (int)c),
        "ru" => Enumerable.Range(0x400, 0x60),
        _ => [],
    };

    /// <summary>The codepoints for <paramref name="language"/> (a game language's code), each once and in order.</summary>
    public static int[] For(string language)
    {
        var names = Languages.Names.SelectMany(n => n).Select(c => (int)c);
        return Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(Signs).Concat(names).Concat(Letters(language))
            .Distinct().Order().ToArray();
    }
}
