using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The game menu: new game (with a warning when a showroom is saved), resume from the fifth level
/// on, clearing all data, the stored sound switch, a link, and back to mode selection, each scene
/// change behind the loading panel.
/// </summary>
public sealed class UiManager : Component
{
    public const string ShowroomScene = ShowRoomTestScene.Name;
    public const string ModeSelectionScene = Game.ModeSelectionScene.Name;
    public const int ResumeLevel = 4;
    public const string WarningTweens = "warning";

    public bool UseFade;
    public bool UseSlider;
    public bool UseText;
    public float Delay = 2f;
    public GameObject? Loading_Panel;
    /// <summary>Sound-state controls; exactly the one at the index of the stored "sound" is shown.</summary>
    public GameObject[] soundarray = [];
    /// <summary>A button with an image and a text label in a child.</summary>
    public GameObject? Resume_Btn;
    public GameObject? Warning_Panel;

    /// <summary>A saved showroom exists when the save graph holds ramp records at all.</summary>
    private static bool SavedShowroom
    {
        get
        {
            var data = DataManager.Instance;
            return data.IsAlive() && data!.Data.m_PropsData != null;
        }
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        ShowResume(LevelProgress.HighestReached >= ResumeLevel);
        if (SavedShowroom && Resume_Btn.IsAlive()) Resume_Btn!.SetActive(true);
        try { GoogleAnalytics.Live.LogScreen("Main Menu"); }
        catch (InvalidOperationException) { Log.Info("throw"); }
    }

    /// <summary>The resume button's usable flag, its image and its label all follow one value.</summary>
    private void ShowResume(bool usable)
    {
        if (!Resume_Btn.IsAlive()) return;
        var button = Resume_Btn!.GetComponent<Button>();
        if (button.IsAlive()) button!.interactable = usable;
        var image = Resume_Btn.GetComponent<Image>();
        if (image.IsAlive()) image!.enabled = usable;
        var label = Resume_Btn.GetComponentInChildren<Text>(includeInactive: true);
        if (label.IsAlive()) label!.enabled = usable;
    }

    public void New_Game()
    {
        if (SavedShowroom)
        {
            if (Warning_Panel.IsAlive()) Warning_Panel!.SetActive(true);
            Tweens.Restart(WarningTweens);
        }
        else LoadShowroom();
        Interstitials.Request();
    }

    /// <summary>The warning panel's confirmation: the saved layout is dropped, cash and progress stay.</summary>
    public void Replace_Saved_Showroom()
    {
        RampRecords.DropAll();
        LoadShowroom();
    }

    public void Resume_Game()
    {
        LoadShowroom();
        Interstitials.Request();
    }

    public void Clear_Data()
    {
        RampRecords.DropAll();
        Prefs.DeleteAll();
        LoadShowroom();
    }

    public void Play() => StartCoroutine(LoadNewScene(ModeSelectionScene));

    /// <summary>A scene the screen's data names (the developers' ad test screen).</summary>
    public void LoadScene(string sceneName) => StartCoroutine(LoadNewScene(sceneName));

    /// <summary>Pauses all audio and stores 0 (the names are the other way round from what they do).</summary>
    public void soundOn()
    {
        SoundSetting.Store(0);
        SoundChecker();
    }

    /// <summary>Resumes all audio and stores 1.</summary>
    public void soundOff()
    {
        SoundSetting.Store(1);
        SoundChecker();
    }

    public void SoundChecker() => SoundSetting.Apply(soundarray);

    /// <summary>
    /// On entry: the title's switch pauses the audio without storing, so the stored switch first
    /// takes what is playing, then shows it; the control shown, the stored value and the sound agree.
    /// </summary>
    public void SoundFromPlaying()
    {
        SoundSetting.Store(AudioListener.pause ? 0 : 1);
        SoundChecker();
    }

    public void PrivacyPolicyAndMainMenu(string url) => Device.OpenAddress(url);

    public void RateUs() => StoreLinks.Rate();

    public void MoreGames() => StoreLinks.MoreGames();

    private void LoadShowroom() => StartCoroutine(LoadNewScene(ShowroomScene));

    private IEnumerator LoadNewScene(string sceneName) => LoadingScreen.Run(sceneName, Delay, Loading_Panel);
}
