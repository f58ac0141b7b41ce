/*
 * Guards the link between the game's languages and the glyphs its fonts carry. FontGlyphsTests
 * needs no window: it compares the codepoints from FontGlyphs.For with the texts in the game's
 * resource tables. DesktopFontsTests opens a hidden window, loads real fonts, switches them with
 * Follow and looks at the glyphs or the drawn pixels.
 */
using System.Collections;
using System.Globalization;
using System.Resources;
using Raylib_cs;
using Showroom.Game;
using Showroom.Platform;
using Color = Raylib_cs.Color;

namespace Showroom.Desktop.Tests;

/// <summary>The fonts carry the glyphs of the language read: each text of its tables has them, and a language change brings them before its texts are drawn.</summary>
public sealed class FontGlyphsTests
{
    [Fact]
    public void Every_text_of_every_language_has_its_letters_in_that_language_s_glyphs()
    {
        var game = typeof(Languages).Assembly;
        // ResourceManager wants the base name, so the ".resources" ending is cut off the manifest
        // name.
        var tables = game.GetManifestResourceNames().Where(n => n.EndsWith(".resources", StringComparison.Ordinal))
            .Select(n => new ResourceManager(n[..^".resources".Length], game)).ToArray();
        Assert.NotEmpty(tables);
        // Gaps are gathered and asserted at the end, so one failing run lists them all by
        // language, table and key.
        var missing = new List<string>();
        foreach (var code in Languages.Codes)
        {
            var glyphs = FontGlyphs.For(code).ToHashSet();
            // The neutral texts are checked against each language's glyphs too, because a text
            // with no translation falls back to them. With tryParents, a culture without a table
            // of its own gives its parent's.
            foreach (var table in tables)
            foreach (var culture in new[] { CultureInfo.InvariantCulture, CultureInfo.GetCultureInfo(code) })
            foreach (DictionaryEntry entry in table.GetResourceSet(culture, createIfNotExists: true, tryParents: true)!)
            {
                if (entry.Value is not string text) continue;
                // Values below 32 are control characters such as line breaks, which need no glyph.
                // Runes rather than chars keep a surrogate pair together as one codepoint.
                var lacking = text.EnumerateRunes().Where(r => r.Value >= 32 && !glyphs.Contains(r.Value)).Distinct().ToArray();
                if (lacking.Length > 0) missing.Add($"{code} {table.BaseName}.{entry.Key}: {string.Concat(lacking)}");
            }
            // The language list names each language in its own letters, whichever is read.
            foreach (var name in Languages.Names) Assert.All(name.EnumerateRunes(), r => Assert.Contains(r.Value, glyphs));
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Each_language_has_its_own_letters_and_not_another_s()
    {
        var english = FontGlyphs.For(Languages.English);
        // Equal to its own distinct, sorted copy: the codepoints come in ascending order without
        // repeats.
        Assert.Equal(english.Distinct().Order(), english);
        Assert.Contains('é', english);
        Assert.DoesNotContain('ł', english);
        Assert.DoesNotContain('Ж', english);
        Assert.Contains('ł', FontGlyphs.For("pl"));
        Assert.Contains('œ', FontGlyphs.For("fr"));
        Assert.Contains('Ж', FontGlyphs.For("ru"));
        // Russian lacks the Polish letter, so a language's set is not simply the union of them
        // all.
        Assert.DoesNotContain('ł', FontGlyphs.For("ru"));
    }
}

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// raylib holds a single window per process.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class DesktopFontsTests
{
    [WindowFact]
    public unsafe void Fonts_that_follow_a_language_change_carry_its_letters_at_once()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "font test");
        try
        {
            // Declared inside the try block, so the fonts are disposed before the finally closes
            // the window they were uploaded to.
            using var fonts = DesktopFonts.Load(Languages.English);
            // Shows that the letter is missing at first, so its presence after Follow is Follow's
            // doing.
            Assert.False(Carries(fonts, 'Ж'));
            fonts.Follow("ru");
            Assert.Equal("ru", fonts.Language);
            Assert.True(Carries(fonts, 'Ж'));
            Assert.True(Carries(fonts, 'é'));
            fonts.Follow("pl");
            Assert.True(Carries(fonts, 'ł'));
            // Going on to Polish drops the Cyrillic letters again: the glyphs are replaced at each
            // change, not added up.
            Assert.False(Carries(fonts, 'Ж'));
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// The label uses only letters that both languages have, so its picture should not change with
    /// the language. A difference would mean that the painter still draws with something from the
    /// fonts that were replaced.
    /// </summary>
    [WindowFact]
    public void A_label_laid_out_before_a_language_change_is_drawn_with_the_fonts_that_follow_it()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "font test");
        try
        {
            using var fonts = DesktopFonts.Load(Languages.English);
            // This painter is kept across the language change, so whatever it remembers from the
            // first draw is put to the test.
            var painter = new UiTextPainter();
            var rect = new UiRect(0, 0, 400, 80);
            var style = new UiTextStyle(40, true, Showroom.Platform.Color.White, TextAlignment.Center);
            byte[] Draw(UiTextPainter p) => Offscreen.Pixels(400, 80, Color.Black, () => { p.BeginFrame(); p.Draw(fonts, "SHOWROOM", rect, style, 1f); });
            var english = Draw(painter);
            fonts.Follow("ru");
            Assert.Equal(english, Draw(painter));
            // A new painter has nothing remembered, so this checks the new fonts by themselves and
            // tells a stale layout from a changed glyph.
            Assert.Equal(english, Draw(new UiTextPainter()));
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>Both fonts have the letter itself, not the stand-in raylib draws for one they lack.</summary>
    private static unsafe bool Carries(DesktopFonts fonts, char letter) =>
        new[] { fonts.Regular, fonts.Bold }.All(f => f.Texture.Id != 0 && f.Glyphs[Raylib.GetGlyphIndex(f, letter)].Value == letter);
}
