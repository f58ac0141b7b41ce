/*
 * Builds the title screen and connects it to one MainMenu_Manager. Build first makes the controls
 * and panels, then fills the manager's fields, and binds the clicks last, since these refer to
 * panels built earlier. Opening or closing a panel is mostly a plain switch on its object, while
 * play, sound and language changes go through the manager. SoundRow, InhousePanel and
 * LanguagePanel only lay out controls and give back the buttons, leaving most of the binding to
 * Build.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// The title screen "MainMenu": the program's version in the corner, play, the sound switch, settings, language, rating, more games, privacy and
/// quit (Escape asks first), the in-house panel, and on a first start the language tutorial.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const string Next = ModeSelectionScene.Name;

    public static void Build()
    {
        // Opened without music because the manager's start_Event, filled below, starts the menu
        // track.
        var menu = MenuScreen.Open("MainMenuCanvas", backdropCar: 11, music: false);
        var audio = menu.Audio;
        var screen = menu.Canvas;

        var managerObject = new GameObject("MainMenu_Manager");
        var m = managerObject.AddComponent<MainMenu_Manager>();
        var click = managerObject.AddComponent<AudioSource>();
        click.clip = SoundSynth.Click();
        click.volume = 0.7f;
        // The source is there to be played on demand; left on, it would click as the scene opens.
        click.playOnAwake = false;

        var card = MenuUi.Card(screen, "Menu", () => FrontEndTexts.Title, () => FrontEndTexts.Tagline);
        var play = MenuUi.Row(card, "Play", () => FrontEndTexts.Play, Key.Enter, UiPalette.Action);
        var (soundOff, soundOn) = SoundRow(card);
        var settings = MenuUi.Row(card, "Settings", () => FrontEndTexts.Settings);
        var language = MenuUi.Row(card, "Language", () => FrontEndTexts.Language);
        var rate = MenuUi.Row(card, "RateUs", () => FrontEndTexts.RateUs);
        var more = MenuUi.Row(card, "MoreGames", () => FrontEndTexts.MoreGames);
        var privacy = MenuUi.Row(card, "Privacy", () => FrontEndTexts.Privacy);
        var quit = MenuUi.Row(card, "Quit", () => FrontEndTexts.Quit, Key.Escape);
        Label(screen, "Version", ProgramVersion.Text, TopRight, new(-16, 10), new(420, 24), 16, TextAlignment.Right, color: UiPalette.TextDim);

        var inhouse = InhousePanel(screen, out var closeInhouse);
        var languagePanel = LanguagePanel(screen, "Language_Panel", out var applyPanel, out var closePanel);
        // A second copy rather than a reuse of the first, because closing this one must also bring
        // up the in-house panel.
        var tutorial = LanguagePanel(screen, "language_Tutorial", out var applyTutorial, out var closeTutorial);
        var quitDialog = MenuUi.Dialog(screen, "QuitDialog", () => FrontEndTexts.QuitQuestion, () => FrontEndTexts.Quit, () => FrontEndTexts.Stay, out var quitYes, out var quitNo, UiPalette.Refusal);
        // Runs from opaque to clear in 0.6 seconds after a 0.1 second wait, so the screen appears
        // out of the fade.
        var fade = MenuUi.FadeImage(screen, 1f, 0f, 0.6f, delay: 0.1f);
        fade.GetComponent<Tween>()!.autoPlay = true;
        // Progress has to be asked for here: the bar and percentage are null without it, and the
        // manager is told below to use both.
        var loading = menu.Finish(showsProgress: true, banner: false);
        var settingsPanel = SettingsPanelBuilder.Build(audio);

        m.sceneName = Next;
        m.ButtonSound = click;
        m.Inhouse = inhouse;
        m.Language_Panel = languagePanel;
        m.language_Tutorial = tutorial;
        // The order counts: index 0 is the off label and 1 the on label. Each is the text inside
        // its button, not the button itself.
        m.Sound_btns = [soundOff.GetComponentInChildren<Text>()!, soundOn.GetComponentInChildren<Text>()!];
        m.Selected_color = [UiPalette.Action, UiPalette.TextDim];
        m.UseFade = true;
        m.UseSlider = true;
        m.UseText = true;
        m.Delay = FrontEndTexts.LoadingDelay;
        m.Loading_Panel = loading.Panel;
        m.Loading_Slider = loading.Bar;
        m.loading_text = loading.Percent;
        m.Fadeimg = fade;
        m.start_Event.Add(audio, (a, track) => a.PlayMusic(track), GameSounds.MenuMusic);

        play.onClick.Add(m, x => x.Play());
        soundOff.onClick.Add(m, x => x.Sound_OFF());
        soundOn.onClick.Add(m, x => x.Sound_On());
        settings.onClick.SwitchOn(settingsPanel.gameObject);
        language.onClick.SwitchOn(languagePanel);
        // The manager's own handler is added first and the store link second; the next two rows
        // follow the same pattern.
        rate.onClick.Add(m, x => x.RateUs()).Add(m, _ => StoreLinks.Rate());
        more.onClick.Add(m, x => x.MoreGames()).Add(m, _ => StoreLinks.MoreGames());
        privacy.onClick.Add(m, x => x.Privacy_policy()).Add(m, _ => StoreLinks.Privacy());
        // Quit, and Escape with it, only opens the question; the program ends from the dialog's
        // yes button alone.
        quit.onClick.SwitchOn(quitDialog);
        quitYes.onClick.Add(m, _ => Application.Quit());
        quitNo.onClick.SwitchOff(quitDialog);
        closeInhouse.onClick.Add(m, (x, on) => x.Show_Inhouse_Ads(on), false);
        // LanguagePanel has already added the chooser's Apply to this button, so the chosen
        // language is set before the manager hears of it and the panel closes.
        applyPanel.onClick.Add(m, x => x.Applied()).SwitchOff(languagePanel);
        closePanel.onClick.SwitchOff(languagePanel);
        applyTutorial.onClick.Add(m, x => x.Applied());
        // Both ways out of the tutorial hide it and then show the in-house panel. Apply runs the
        // chooser and Applied before that; Close leaves the language as it was.
        foreach (var end in new[] { applyTutorial, closeTutorial })
            end.onClick.SwitchOff(tutorial).Add(m, (x, on) => x.Show_Inhouse_Ads(on), true);
        // Play, rating, more games and privacy are not in this list; a new button gets this click
        // sound only if it is added here.
        GameAudio.Click(audio, soundOff, soundOn, settings, language, quit, quitYes, quitNo, closeInhouse, applyPanel, closePanel, applyTutorial, closeTutorial);
    }

    /// <summary>Two half-width buttons on one row whose captions are the sound switch's two labels: off (0) and on (1).</summary>
    private static (Button off, Button on) SoundRow(Transform card)
    {
        var row = Stack(card, "SoundRow", Center, Vector2.Zero, UiFlow.Right, MenuUi.ButtonGap).transform;
        // The gap is taken off before halving, so the pair lines up with a full row: with a width
        // of 300 and a gap of 10, each half is 145, and 145 + 10 + 145 = 300.
        var half = new Vector2((MenuUi.ButtonWidth - MenuUi.ButtonGap) / 2f, MenuUi.ButtonHeight);
        var off = Button(row, "Sound_OFF", () => FrontEndTexts.SoundOff, Center, Vector2.Zero, half, UiPalette.PanelLight, fontSize: 19).Cell(padX: 14);
        var on = Button(row, "Sound_On", () => FrontEndTexts.SoundOn, Center, Vector2.Zero, half, UiPalette.PanelLight, fontSize: 19).Cell(padX: 14);
        return (off, on);
    }

    /// <summary>
    /// The panel is returned switched on, unlike the language panels; from then on the manager
    /// holds it as Inhouse, and Show_Inhouse_Ads is called with true or false.
    /// </summary>
    private static GameObject InhousePanel(Transform screen, out Button close)
    {
        var panel = Panel(screen, "Inhouse", BottomRight, new(-40, -40), new(380, 150), UiPalette.Brand);
        // The title ends at 18 + 300 = 318, short of the close button, which begins at 380 - 10 -
        // 36 = 334.
        Label(panel.transform, "Title", () => FrontEndTexts.InhouseTitle, TopLeft, new(18, 14), new(300, 34), 24, bold: true);
        var text = Label(panel.transform, "Text", () => FrontEndTexts.InhouseText, TopLeft, new(18, 54), new(344, 80), 19);
        text.wrap = true;
        close = Button(panel.transform, "Close", "", TopRight, new(-10, 10), new(36, 36), UiPalette.PanelLight);
        var cross = Rect(close.transform, "Cross", Center, Vector2.Zero, new(18, 18)).gameObject.AddComponent<Image>();
        cross.icon = UiIcon.Cross;
        // The picture lies over the button, so it must not take the pointer, or a click on the
        // cross would miss Close.
        cross.raycastTarget = false;
        return panel.gameObject;
    }

    /// <summary>A language chooser over a dimmed screen; the tutorial's copy is the same panel shown by itself on a first start.</summary>
    private static GameObject LanguagePanel(Transform screen, string name, out Button apply, out Button close)
    {
        var dim = Panel(screen, name, Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 160), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var box = Panel(dim.transform, "Box", Center, Vector2.Zero, new(520, 270));
        Label(box.transform, "Question", () => FrontEndTexts.LanguageQuestion, Top, new(0, 24), new(480, 44), 30, TextAlignment.Center, true);
        // Each panel has a chooser and a list of its own, so a choice made in one copy does not
        // touch the other's list.
        var chooser = dim.gameObject.AddComponent<LanguageChooser>();
        chooser.List = Dropdown(box.transform, "Languages", Top, new(0, 90), new(360, 50), Languages.Names);
        // Apply and Close are 180 wide with centres 100 either side of the middle, which leaves 20
        // between them.
        apply = Button(box.transform, "Apply", () => FrontEndTexts.Apply, Bottom, new(-100, -28), new(180, 56), UiPalette.Action);
        close = Button(box.transform, "Close", () => FrontEndTexts.Close, Bottom, new(100, -28), new(180, 56), UiPalette.PanelLight);
        // Added here, before the caller can add anything, so that the caller's listeners on Apply
        // come after the language change.
        apply.onClick.Add(chooser, x => x.Apply());
        dim.gameObject.SetActive(false);
        DialogAnswers.Bind(dim.gameObject, apply, close);
        return dim.gameObject;
    }
}
