using System.Text.RegularExpressions;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The front end's screens in the player's language: a change made in the pause menu's settings rewords every screen of the showroom at once, and the keys screen names actions and keys in the chosen language.</summary>
public partial class FrontEndLanguageTests
{
    /// <summary>The screens over a showroom that do not belong to its HUD, each on a canvas of its own.</summary>
    private static readonly string[] Screens = ["PauseMenu", "SettingsCanvas", "KeysCanvas", "HelpCanvas", "Hints", "Loading"];

    private static Dictionary<Text, string> TextsOfScreens()
    {
        var canvases = Screens.Select(World.Find).ToList();
        Assert.DoesNotContain(null, canvases);
        return canvases.SelectMany(c => c!.GetComponentsInChildren<Text>(includeInactive: true)).ToDictionary(t => t, t => t.text);
    }

    private static string Caption(MenuFixture f, string control) => f.Find(control)!.GetComponentInChildren<Text>()!.text;

    [Fact]
    public void A_language_chosen_in_the_pause_menus_settings_rewords_every_screen_of_the_showroom_at_once()
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name);
        f.Tap(Key.F1); // the help's list is written when it opens; it must follow the language after
        f.Tap(Key.F1);
        f.Tap(Key.Escape);
        f.Click("Settings");
        f.Click("Page Access");
        var english = TextsOfScreens();

        f.Click("SettingsPanel", "Box/Access/Language/Next");

        Assert.Equal("de", GameLanguage.Code);
        Assert.Equal(("Weiter", "Einstellungen", "Spielmenü"), (Caption(f, "Resume"), Caption(f, "Settings"), Caption(f, "Exit " + GameMenuScene.Name)));
        var box = f.Find("SettingsPanel")!.transform.Find("Box")!;
        string TextAt(string path) => box.Find(path)!.GetComponent<Text>()!.text;
        Assert.Equal(("Einstellungen", "Y-Achse umkehren", "Aus", "1,0x", "Deutsch"),
            (TextAt("Title"), TextAt("Controls/InvertY/Caption"), TextAt("Controls/InvertY/Value"), TextAt("Controls/Sensitivity/Value"), TextAt("Access/Language/Value")));
        // Every other text of those screens, shown or hidden, was reworded in the same frame: what
        // still reads as before is a key cap, a number, or an action named alike in both languages.
        var unchanged = TextsOfScreens().Where(t => english.TryGetValue(t.Key, out var was) && was == t.Value && !Neutral(t.Value)).Select(t => t.Value);
        Assert.Empty(unchanged.Except(HudActions.All.Select(a => a.Caption)));
        Assert.Contains("Vorwärts gehen", World.Find("HelpCanvas")!.GetComponentsInChildren<Text>(true).Single(t => t.name == "Bindings").text);
    }

    /// <summary>Texts the same in every language: key caps (single letters, F keys, Esc, Tab), numbers and signs.</summary>
    private static bool Neutral(string text) => NeutralText().IsMatch(text);

    [GeneratedRegex(@"^(?:[A-Z]|F\d+|Esc|Tab|[^\p{L}]*|\d+ %|\d+\u00b0|[\d.]+x|\d+ x \d+)$")]
    private static partial Regex NeutralText();

    [Fact]
    public void The_keys_screen_names_actions_keys_and_its_answers_in_the_chosen_language()
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name, () => Settings.Set(GameLanguage.Setting, "ru"));
        f.Tap(Key.Escape);
        f.Click("Settings");
        f.Step();
        f.Click("Keys");
        string CaptionOf(string action) => f.Find(action)!.transform.Find("Caption")!.GetComponent<Text>()!.text;
        string KeyOf(string action) => f.Find(action)!.transform.Find("Key/Text")!.GetComponent<Text>()!.text;
        Assert.Equal(("Клавиши", "Бег", "Shift", "Снимок экрана"), (f.Find("KeysPanel")!.transform.Find("Box/Title")!.GetComponent<Text>()!.text, CaptionOf("run"), KeyOf("run"), CaptionOf("screenshot")));
        Assert.Equal("Нажмите кнопку клавиши, а затем новую клавишу.", f.Get<Text>("Status").text);

        f.Click("run", "Key");
        Assert.Equal("Нажмите новую клавишу для «Бег»\n(Esc оставит старую)", f.Find("KeyListen")!.GetComponentInChildren<Text>()!.text);
        f.Tap(Key.Space);
        Assert.Equal(("Пробел", "«Бег» теперь на Пробел."), (KeyOf("run"), f.Get<Text>("Status").text));

        // The status line and the key caps are bound too: another language rewords them where they stand.
        GameLanguage.Apply("de");
        Assert.Equal(("Leertaste", "„Rennen“ liegt jetzt auf Leertaste."), (KeyOf("run"), f.Get<Text>("Status").text));
        f.Click("walkForward", "Key");
        f.Tap(Key.F1);
        Assert.Equal("F1 gehört dem Spiel und kann nicht belegt werden.", f.Get<Text>("Status").text);
    }

    /// <summary>Every text of the loaded scenes, shown or hidden, by the path of its object.</summary>
    private static Dictionary<string, string> EveryText() =>
        Engine.Current.Scenes.LoadedScenes.ToArray().SelectMany(s => s.Roots)
            .SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true))
            .GroupBy(PathOf).ToDictionary(g => g.Key, g => string.Join(" | ", g.Select(t => t.text)));

    private static string PathOf(Text text)
    {
        var names = new List<string>();
        for (var t = text.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static MenuFixture Open(string scene, string language) => new(scene, () =>
    {
        Settings.Set(GameLanguage.Setting, language);
        Prefs.SetInt(PrefKeys.Language, 1);
        Prefs.SetInt(PrefKeys.Activity, 3); // free mode open: the mode screen's caption says so
    });

    /// <summary>The device's dialogs asked for over a screen: the offline notice, the rating prompt and a yes/no question.</summary>
    private static void AskEveryDialog()
    {
        Dialogs.Native.ShowMessageDialog(PopupView.NoInternetTitle, PopupView.NoInternetMessage);
        Dialogs.Native.ShowRateDialog(RatePrompt.Title, RatePrompt.Message, "https://example.com");
        Dialogs.Native.ShowDialog(FrontEndTexts.QuitQuestion, "");
    }

    public static TheoryData<string> MenuScenes => new([SplashScene.Name, MainMenuScene.Name, ModeSelectionScene.Name, GameMenuScene.Name]);

    /// <summary>
    /// Each menu screen, shown or hidden parts alike, built in each language: nothing is left in
    /// English, and a screen built in English and then switched reads exactly as one built in that language.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_text_of_the_menus_and_their_dialogs_is_in_the_chosen_language_and_follows_a_switch(string scene)
    {
        Dictionary<string, string> english;
        using (var f = Open(scene, Languages.English)) { AskEveryDialog(); f.Step(); english = EveryText(); }
        foreach (var language in Languages.Codes.Where(c => c != Languages.English))
        {
            Dictionary<string, string> built, switched;
            using (var f = Open(scene, language)) built = EveryText();
            using (var f = Open(scene, Languages.English))
            {
                GameLanguage.Apply(language);
                switched = EveryText();
            }
            var stale = built.Where(t => switched.GetValueOrDefault(t.Key) != t.Value && !Neutral(t.Value)).Select(t => $"{t.Key}: {switched.GetValueOrDefault(t.Key)} instead of {t.Value}");
            Assert.True(!stale.Any(), $"{language}: not reworded by the switch:\n{string.Join("\n", stale)}");

            using (var f = Open(scene, language)) { AskEveryDialog(); f.Step(); built = EveryText(); }
            Assert.Equal(english.Keys.Order(), built.Keys.Order());
            var same = english.Where(t => built[t.Key] == t.Value && !Neutral(t.Value) && !Untranslated.Contains(t.Value)).Select(t => $"{t.Key}: {t.Value}");
            Assert.True(!same.Any(), $"{language}: still in English:\n{string.Join("\n", same)}");
        }
    }

    /// <summary>What reads alike in every language (the game's name, the version, the names of the languages) and words some languages share with English ("No" in Spanish, "Pause" in German and French).</summary>
    private static readonly HashSet<string> Untranslated = [FrontEndTexts.Title, ProgramVersion.Text, .. Languages.Names, "No", "Pause", "OK"];
}
