/*
 * Changes the language while a level is running, either through the pause menu's settings or by
 * GameLanguage.Apply, and checks that texts already shown are reworded and later ones follow.
 * Expected texts are written out where the wording matters; where they are read from LevelTexts or
 * HudTexts, the reading comes after the switch and so gives the new language. The last two tests
 * set the screen size and language and pass the level's texts to AnchoredLayoutTests.Check, to see
 * that they fit.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>A language chosen inside a level: the task bar, its brief and progress, and what follows read in it at once.</summary>
public class LevelLanguageTests
{
    private static string Caption(string control) => LevelFixture.Control(control).GetComponentInChildren<Text>()!.text;

    [Fact]
    public void Choosing_a_language_in_the_pause_menus_settings_rewrites_the_task_bar_at_once()
    {
        // Level 3 asks for 5000 more than the starting cash, so 5000 at the start gives the target
        // of 10000 in the progress line.
        using var s = new LevelFixture(level: 3, cash: 5000);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var progress = World.Find("progress")!.GetComponent<Text>()!;
        Assert.Equal("Level 4: Grow your cash by $5000.", s.Manager.task.text);
        Assert.Equal("Cash $5000 of $10000", progress.text);

        s.Press(LevelFixture.Control("Pause"));
        s.Click(World.Find("PausePanel")!.transform.Find("Box/Settings")!.GetComponent<Button>()!);
        // Looked up from the row's name and used for both the page button and the path below, so
        // the test still finds the row if it moves to another page.
        var page = SettingsChoices.Pages[SettingsChoices.PageOf("Language")].name;
        s.Click(LevelFixture.Control("Page " + page));
        // One step on from English is German.
        s.Click(World.Find("SettingsPanel")!.transform.Find($"Box/{page}/Language/Next")!.GetComponent<Button>()!);

        Assert.Equal("de", GameLanguage.Code);
        // The pause menu and settings are still open here, so the new words come from the switch
        // itself and not from the level moving on.
        Assert.Equal("Level 4: Verdiene $5000 dazu.", s.Manager.task.text);
        Assert.Equal("Geld $5000 von $10000", progress.text);
        Assert.Equal("Deine Aufgabe", World.Find("taskbar")!.transform.Find("Head/Title")!.GetComponent<Text>()!.text);
        Assert.Equal(["Überspringen", "Ausblenden"], new[] { Caption("Skip"), Caption("HideTask") });
        // The completion panel, hidden and built in English, reads German too.
        var card = s.Manager.LevelCompPannel.transform.Find("Card")!;
        // The panel is still off, so includeInactive is needed; without it the search would pass
        // over these texts and return null.
        Assert.Equal(["Level geschafft!", "Nächstes Level", "Neustart", "Levels", "Hauptmenü"],
            new[] { "Title", "NextLevel", "Choices/Restart", "Choices/LevelSelection", "Choices/MainMenu" }.Select(c => card.Find(c)!.GetComponentInChildren<Text>(includeInactive: true)!.text));

        // Settings and the pause menu are closed in turn before Skip is pressed, so its question
        // is opened after the switch.
        s.Press(World.Find("SettingsPanel")!.transform.Find("Box/Back")!.GetComponent<Button>()!);
        s.Press(LevelFixture.Control("Resume"));
        s.Press(LevelFixture.Control("Skip"));
        Assert.Equal("Level überspringen? Es zählt als geschafft", World.Find("SkipDialog")!.transform.Find("Box/Question")!.GetComponent<Text>()!.text);
        Assert.Equal(["Überspringen", "Weiterspielen"], new[] { Caption("Yes"), Caption("No") });
    }

    [Fact]
    public void A_guided_step_shown_before_the_switch_is_read_again_and_the_next_step_logs_the_new_words()
    {
        using var s = new LevelFixture(level: 0);
        // The step has to be on screen in English first, or the switch would have no shown text to
        // rewrite.
        Assert.True(s.StepUntil(() => s.Manager.task.text == LevelTexts.GuidedRamp, 10), "the first step never showed");
        GameLanguage.Apply("ru");
        // No frame is stepped after Apply, so the text must change within that call.
        Assert.Equal("Зайдите, купите подиум (на этом уровне бесплатно) и поставьте его на пол", s.Manager.task.text);

        s.PlaceRamp(RampSlots.GroundFloor().First().position);
        Assert.Equal("Открыто", s.Manager.Words_txt.text);
        Assert.Equal("Подойдите к ценнику", s.Manager.task.text);
        // The log line is written when the step is shown, so it carries the Russian words.
        Assert.Contains(s.Engine.Log.Lines, l => l.Text == "Task: Подойдите к ценнику");
    }

    [Fact]
    public void The_guided_door_opens_on_the_closed_sign_of_the_language_shown()
    {
        // Stored before the scene loads, so the sign never reads Closed. A door that waited for
        // the English word would stay shut and the wait below would run out.
        using var s = new LevelFixture(level: 0, beforeLoad: () => Settings.Set(GameLanguage.Setting, "pl"));
        s.StepSeconds(1.3f);
        Assert.Equal("Zamknięte", s.Manager.Words_txt.text);
        Assert.True(s.StepUntil(() => s.Manager.Words_txt.text == "Otwarte", 8f), "the door never opened: " + s.Manager.Words_txt.text);
    }

    [Fact]
    public void A_level_message_shown_through_a_switch_is_reworded_not_replaced()
    {
        using var s = new LevelFixture(level: 8, cash: 60_000);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        // Buys the upper floor, which puts the unlocked message in the label that also serves for
        // the lack of cash.
        s.Press(LevelFixture.Control("unlock_area"));
        GameLanguage.Apply("de");
        // The switch must find the German text of the message being shown. Falling back to the
        // label's other message would tell the player that the purchase had failed.
        Assert.Equal(HudTexts.AreaUnlockedNow, s.Manager.not_enough_cash.text);
        Assert.NotEqual(HudTexts.NotEnoughCash, s.Manager.not_enough_cash.text);
    }

    /// <summary>
    /// Pairs every language with a 16:9 and a 4:3 screen.
    /// </summary>
    public static TheoryData<string, int, int> LanguagesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in Languages.Codes)
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768) }) data.Add(language, w, h);
        return data;
    }

    /// <summary>The layout test looks at one level; here every brief and step the task bar shows, under every progress line, in every language.</summary>
    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void Every_task_and_progress_line_fits_the_task_bar(string language, int width, int height)
    {
        Action<Engine> size = e =>
        {
            e.Input.ScreenWidth = width; e.Input.ScreenHeight = height;
            Settings.Set(GameLanguage.Setting, language);
        };
        using var scene = LayoutStates.Open("level task bar", size);
        var m = LevelsGameplay.instance!;
        var progress = World.Find("progress")!.GetComponent<Text>()!;
        // Large values make the lines long: six-digit amounts and two-digit counts.
        int most = 999_999, upper = LayerMask.FirstFloorLayer, ground = LayerMask.GroundFloorLayer;
        string[] lines =
        [
            "", LevelTexts.CarsSold(88, 88), LevelTexts.SoldOnFloor(upper, 88, 88), LevelTexts.SoldOnFloor(ground, 88, 88),
            LevelTexts.CashOf(most, most), LevelTexts.CashToward(most, most), LevelTexts.UpperFloorUnlocked, LevelTexts.PremiumCarsUnlocked,
        ];
        // The guided steps and the completion text join the briefs, and each is checked over all
        // eight progress lines, the empty one included.
        foreach (var task in LevelTable.Briefs.Concat([LevelTexts.GuidedRamp, LevelTexts.GoToPriceboard, LevelTexts.EnterCarPrice, LevelTexts.Complete]))
            foreach (var line in lines)
            {
                m.showtask(task);
                // Written straight into the label, so pairs that no single level would show
                // together are measured too.
                progress.text = line;
                AnchoredLayoutTests.Check(scene.Engine, width, height, $"{language}: \"{task}\" over \"{line}\"");
            }
    }

    /// <summary>The answers of the level showroom's upper-floor control, opening the floor and on a floor already open, fit where they show.</summary>
    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_upper_floors_answers_fit_their_label(string language, int width, int height)
    {
        // Each pass needs a fixture of its own, because the unlock is read from the store when the
        // level loads.
        foreach (bool open in new[] { false, true })
        {
            using var s = new LevelFixture(level: 8, cash: 60_000, beforeLoad: () =>
            {
                // The callback runs inside the fixture's constructor, before s is assigned, so the
                // engine is reached through Engine.Current.
                Engine.Current.Input.ScreenWidth = width; Engine.Current.Input.ScreenHeight = height;
                Settings.Set(GameLanguage.Setting, language);
                Prefs.SetInt(PrefKeys.UnlockArea, open ? 1 : 0);
            });
            s.StepSeconds(LevelTable.InitDelay + 0.1f);
            s.Press(LevelFixture.Control("unlock_area"));
            s.StepSeconds(0.3f);
            // An open floor answers that it is already unlocked, a closed one that it has just
            // been unlocked; 60,000 in cash is enough to pay for it.
            var answer = open ? HudTexts.AreaAlreadyUnlocked : HudTexts.AreaUnlockedNow;
            Assert.Equal(answer, s.Manager.not_enough_cash.text);
            AnchoredLayoutTests.Check(s.Engine, width, height, $"{language}: \"{answer}\"");
        }
    }
}
