/*
 * Drives the main menu through MenuFixture with clicks and key taps, then compares button captions
 * with what is stored. Two stored values matter: GameLanguage.Setting holds a language code, and
 * PrefKeys.Language is a flag that reads 0 until a language has been chosen and 1 afterwards.
 * Tests that want no first-start offer set the flag to 1 in the fixture's callback. The last test
 * works on the level scene instead and counts the texts bound to the language.
 */
using System.Globalization;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Choosing the language: the title's panel, the settings row, the operating system's offer on a first start, and the stored choice.</summary>
public class LanguageChoiceTests
{
    private static string Caption(MenuFixture f, string button) => f.Find(button)!.GetComponentInChildren<Text>()!.text;

    [Fact]
    public void The_language_panel_switches_every_text_at_once_and_the_choice_is_kept()
    {
        // Both fixtures share this folder, so the second can only know German from what the first
        // wrote. The first sits in a using block because it must be disposed before the second
        // opens the same data.
        var data = Path.Combine(Path.GetTempPath(), "language-" + Guid.NewGuid().ToString("N"));
        using (var f = MenuFixture.On(data, MainMenuScene.Name, () => Prefs.SetInt(PrefKeys.Language, 1)))
        {
            Assert.Equal("Play", Caption(f, "Play"));
            f.Click("Language");
            f.Click("Languages");
            // Down moves one entry from English to German and Enter picks it in the list. The
            // caption still reads Play after that, because the switch waits for Apply.
            f.Tap(Key.Down);
            f.Tap(Key.Enter);
            Assert.Equal("Play", Caption(f, "Play"));
            f.Click("Apply");
            Assert.Equal("Spielen", Caption(f, "Play"));
            Assert.Equal("Einstellungen", Caption(f, "Settings"));
            Assert.Null(f.Find("Language_Panel"));
            Assert.Equal("de", Settings.Get(GameLanguage.Setting));
            // The settings screen, built hidden beside the title, reads its rows in the new language too.
            f.Click("Settings");
            f.Click("Page Access");
            Assert.Equal("Deutsch", f.Find("SettingsPanel")!.transform.Find("Box")!.Find("Access")!.Find("Language")!.Find("Value")!.GetComponent<Text>()!.text);
        }
        try
        {
            // Disposed at the end of the try block, before the finally deletes its folder.
            using var again = MenuFixture.On(data, MainMenuScene.Name);
            Assert.Equal("Spielen", Caption(again, "Play"));
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    [Fact]
    public void The_settings_row_steps_through_the_languages_live()
    {
        using var f = new MenuFixture(MainMenuScene.Name);
        // Closing the first-start panel is not a choice: the flag stays 0, so the 1 checked at the
        // end can only come from the settings row.
        f.Click("language_Tutorial", "Box/Close");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Language));
        f.Click("Settings");
        f.Click("Page Access");
        var seen = new List<string>();
        // One press for each language, starting from English, so the first caption seen is German
        // and the last press wraps from Russian back to English.
        for (int i = 0; i < Languages.All.Length; i++)
        {
            f.Click("SettingsPanel", "Box/Access/Language/Next");
            seen.Add(Caption(f, "Play"));
        }
        Assert.Equal(["Spielen", "Jouer", "Jugar", "Jogar", "Graj", "Играть", "Play"], seen);
        Assert.Equal("en", Settings.Get(GameLanguage.Setting));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Language));
    }

    [Fact]
    public void A_first_start_offers_the_systems_language_and_applying_it_stores_both_keys()
    {
        var before = CultureInfo.CurrentUICulture;
        // Set before the fixture starts, since the offer is made from this culture, and restored
        // in the finally so Polish does not leak into later code.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("pl-PL");
        try
        {
            using var f = new MenuFixture(MainMenuScene.Name);
            var list = f.Find("language_Tutorial")!.GetComponentInChildren<Dropdown>()!;
            Assert.Equal("Polski", list.captionText);
            // Preselecting Polski changes no text; Enter has to apply it first.
            Assert.Equal("Play", Caption(f, "Play"));
            f.Tap(Key.Enter);
            Assert.Equal("Graj", Caption(f, "Play"));
            Assert.Equal("pl", Settings.Get(GameLanguage.Setting));
            Assert.Equal(1, Prefs.GetInt(PrefKeys.Language));
        }
        finally { CultureInfo.CurrentUICulture = before; }
    }

    /// <summary>
    /// The region gives way when the game has the language in another form: de-AT finds de, and
    /// pt-PT finds pt-BR. A language the game lacks gives null, not English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("ru-RU", "ru")]
    [InlineData("en-GB", "en")]
    [InlineData("es-MX", "es")]
    [InlineData("ja-JP", null)]
    [InlineData("", null)]
    public void The_systems_language_matches_the_closest_of_the_games(string system, string? expected) =>
        Assert.Equal(expected, GameLanguage.Matching(CultureInfo.GetCultureInfo(system)));

    [Fact]
    public void An_unknown_stored_language_reads_English_with_an_error_line()
    {
        using var f = new MenuFixture(MainMenuScene.Name, () => { Prefs.SetInt(PrefKeys.Language, 1); Settings.Set(GameLanguage.Setting, "xx"); }) { ErrorsExpected = true };
        Assert.Equal("en", GameLanguage.Code);
        Assert.Equal("Play", Caption(f, "Play"));
        Assert.Contains(f.Engine.Log.Errors, e => e.Contains("Setting \"language\" in"));
    }

    [Fact]
    public void Replaying_a_level_many_times_keeps_only_the_shown_scenes_bound_texts()
    {
        using var f = new MenuFixture(LevelsGameplayScene.Name, () => { Prefs.SetInt(PrefKeys.Language, 1); Prefs.SetInt(PrefKeys.Activity, 3); });
        var ui = f.Engine.GetSystem<UiSystem>();
        int once = ui.BoundCount;
        for (int i = 0; i < 5; i++)
        {
            f.Engine.Scenes.LoadImmediately(LevelsGameplayScene.Name);
            f.Step(2);
        }
        // Texts left bound by replaced scenes would take the count to about six times the first.
        // The slack is a tenth, rounded down: 85 at first allows 93.
        Assert.InRange(ui.BoundCount, 1, once + once / 10);
        // Switching after the reloads proves that the shown scene's texts are still bound, not
        // merely that old ones were dropped.
        GameLanguage.Apply("de");
        Assert.Equal("Bilanz", f.Find("Books")!.GetComponentInChildren<Text>()!.text);
    }
}
