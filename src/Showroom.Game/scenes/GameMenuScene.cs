using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The game menu "Game Menu" of free mode: new game (with its warning when a showroom is saved),
/// resume, the sound switch, clear data behind a confirmation, privacy, and back to mode selection.
/// </summary>
public static class GameMenuScene
{
    public const string Name = "Game Menu";

    public static void Build(SceneOptions options)
    {
        var menu = MenuScreen.Open("GameMenuCanvas", backdropCar: 13);
        var audio = menu.Audio;
        var screen = menu.Canvas;
        var card = MenuUi.Card(screen, "Menu", () => FrontEndTexts.FreeMode, () => FrontEndTexts.FreeModeBlurb);
        card.GetComponent<RectTransform>()!.fitShare = MenuUi.SideBySide;
        var newGame = MenuUi.Row(card, "NewGame", () => FrontEndTexts.NewGame, Key.Enter, UiPalette.Action);
        var resume = MenuUi.Row(card, "Resume_Btn", () => FrontEndTexts.Resume, Key.R, UiPalette.Brand);
        var soundOff = MenuUi.Row(card, "SoundIsOff", () => FrontEndTexts.SoundIsOff);
        var soundOn = MenuUi.Row(card, "SoundIsOn", () => FrontEndTexts.SoundIsOn);
        var clear = MenuUi.Row(card, "ClearData", () => FrontEndTexts.ClearData);
        var privacy = MenuUi.Row(card, "Privacy", () => FrontEndTexts.Privacy);
        var back = MenuUi.Row(card, "Back", () => FrontEndTexts.Back, Key.Escape);
        // Built before the dialogs, so a dialog is drawn over it and takes the clicks.
        ExtrasCard(screen, options.Developer, out var rate, out var more, out var removeAds, out var adTest);

        var warning = MenuUi.Dialog(screen, "Warning_Panel", () => FrontEndTexts.NewGameWarning, () => FrontEndTexts.StartNewGame, () => FrontEndTexts.KeepIt, out var replace, out var keep, destructive: true);
        var pop = warning.transform.Find("Box")!.gameObject;
        var tween = pop.AddComponent<Tween>();
        tween.id = UiManager.WarningTweens;
        tween.kind = TweenKind.Scale;
        tween.from = new(0.85f, 0.85f, 1f);
        tween.to = new(1f, 1f, 1f);
        tween.duration = 0.3f;
        tween.ease = Ease.OutBack;
        var confirmClear = MenuUi.Dialog(screen, "ClearDialog", () => FrontEndTexts.ClearDataWarning, () => FrontEndTexts.DeleteEverything, () => FrontEndTexts.Keep, out var clearYes, out var clearNo, UiPalette.Refusal, destructive: true);
        var loading = menu.Finish(showsProgress: false);

        var m = new GameObject("UiManager").AddComponent<UiManager>();
        m.Delay = FrontEndTexts.LoadingDelay;
        m.Loading_Panel = loading.Panel;
        m.soundarray = [soundOff.gameObject, soundOn.gameObject];
        m.Resume_Btn = resume.gameObject;
        m.Warning_Panel = warning;
        // No saved showroom: the resume control stays hidden, as the scene sets it.
        resume.gameObject.SetActive(false);
        soundOff.gameObject.SetActive(false);

        newGame.onClick.Add(m, x => x.New_Game());
        resume.onClick.Add(m, x => x.Resume_Game());
        // The switch shows what is stored from the first frame, whichever screen stored it.
        m.gameObject.AddComponent<StartEvent>().onStart.Add(m, x => x.SoundFromPlaying());
        soundOff.onClick.Add(m, x => x.soundOff());
        soundOn.onClick.Add(m, x => x.soundOn());
        clear.onClick.SwitchOn(confirmClear);
        clearYes.onClick.Add(m, x => x.Clear_Data()).SwitchOff(confirmClear);
        clearNo.onClick.SwitchOff(confirmClear);
        privacy.onClick.Add(m, x => x.PrivacyPolicyAndMainMenu(AdIds.PrivacyURL));
        back.onClick.Add(m, x => x.Play());
        replace.onClick.Add(m, x => x.Replace_Saved_Showroom()).SwitchOff(warning);
        keep.onClick.SwitchOff(warning);
        rate.onClick.Add(m, x => x.RateUs());
        more.onClick.Add(m, x => x.MoreGames());
        // It cannot be undone from the menu: it asks, and keeping the ads is the focused answer.
        var confirmRemove = MenuUi.Dialog(screen, "RemoveAdsDialog", () => FrontEndTexts.RemoveAdsQuestion, () => FrontEndTexts.RemoveAdsYes, () => FrontEndTexts.RemoveAdsNo,
            out var removeYes, out var removeNo, UiPalette.Brand, destructive: true);
        removeAds.onClick.SwitchOn(confirmRemove);
        removeYes.onClick.Add(m, _ => StoreLinks.RemoveAds()).SwitchOff(confirmRemove);
        removeNo.onClick.SwitchOff(confirmRemove);
        if (adTest.IsAlive()) adTest.onClick.Add(m, (x, scene) => x.LoadScene(scene), AdTestScene.Name);
        GameAudio.ClickOn(audio, screen);
    }

    /// <summary>The card on the right: rating, the maker's other games, removing ads and, for developers, the ad test screen.</summary>
    private static Transform ExtrasCard(Transform screen, bool developer, out Button rate, out Button more, out Button removeAds, out Button? adTest)
    {
        var card = MenuUi.Card(screen, "Extras", () => FrontEndTexts.More, () => "", UiFactory.Right, new(-48, 0));
        card.GetComponent<RectTransform>()!.fitShare = MenuUi.SideBySide;
        rate = MenuUi.Row(card, "RateUs", () => FrontEndTexts.RateUs);
        more = MenuUi.Row(card, "MoreGames", () => FrontEndTexts.MoreGames);
        removeAds = MenuUi.Row(card, "RemoveAds", () => FrontEndTexts.RemoveAdsCaption, color: UiPalette.Brand);
        var control = removeAds.gameObject.AddComponent<RemoveAdsControl>();
        control.button = removeAds;
        control.caption = removeAds.GetComponentInChildren<Text>()!;
        adTest = developer ? MenuUi.Row(card, "AdTest", () => FrontEndTexts.AdTest, Key.T) : null;
        return card;
    }
}
