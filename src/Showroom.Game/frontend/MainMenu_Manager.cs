using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The title screen: a sound switch that is the global pause flag (nothing stored), the language
/// tutorial until a language is applied, the in-house panel, and play behind a loading panel with
/// progress, fading the screen out when the load is ready.
/// </summary>
public sealed class MainMenu_Manager : Component
{
    public string sceneName = "SceneToLoad";
    public AudioSource? ButtonSound;
    public GameObject? Inhouse;
    public GameObject? Language_Panel;
    public GameObject? language_Tutorial;
    /// <summary>0: the label of the sound-off state; 1: the label of the sound-on state.</summary>
    public Text[] Sound_btns = [];
    /// <summary>0: the colour marking the current state; 1: the other.</summary>
    public Color[] Selected_color = [];
    public bool UseFade;
    public bool UseSlider;
    public bool UseText;
    public float Delay = 2f;
    public GameObject? Loading_Panel;
    public Slider? Loading_Slider;
    public Text? loading_text;
    public GameObject? Fadeimg;
    public EventList start_Event = new() { name = "start_Event" };
    public bool Load = true;

    protected override void Start()
    {
        start_Event.Invoke();
        Sound_Checker();
        Check_Language();
    }

    private void Sound_Checker() => MarkSound(on: !AudioListener.pause);

    public void Sound_On()
    {
        AudioListener.pause = false;
        MarkSound(on: true);
    }

    public void Sound_OFF()
    {
        AudioListener.pause = true;
        MarkSound(on: false);
    }

    /// <summary>The label of the current state gets colour 0, the other colour 1.</summary>
    private void MarkSound(bool on)
    {
        if (Sound_btns.Length < 2 || Selected_color.Length < 2) return;
        Sound_btns[on ? 1 : 0].color = Selected_color[0];
        Sound_btns[on ? 0 : 1].color = Selected_color[1];
    }

    public void Check_Language()
    {
        if (Prefs.GetInt(PrefKeys.Language) != 0) return;
        if (language_Tutorial.IsAlive()) language_Tutorial!.SetActive(true);
        Show_Inhouse_Ads(false);
    }

    public void Applied()
    {
        Prefs.SetInt(PrefKeys.Language, 1);
        Check_Language();
    }

    public void Show_Inhouse_Ads(bool isActive)
    {
        if (Inhouse.IsAlive()) Inhouse!.SetActive(isActive);
    }

    public void Play()
    {
        Click();
        StartCoroutine(LoadNewScene(sceneName));
    }

    public void RateUs() => Click();
    public void MoreGames() => Click();
    public void Privacy_policy() => Click();

    private void Click()
    {
        if (ButtonSound.IsAlive()) ButtonSound!.Play();
    }

    private IEnumerator LoadNewScene(string name) =>
        LoadingScreen.Run(name, Delay, Loading_Panel, UseSlider ? Loading_Slider : null, UseText ? loading_text : null, FadeOut);

    private void FadeOut()
    {
        if (!UseFade || !Fadeimg.IsAlive()) return;
        var fade = Fadeimg!.GetComponent<Tween>();
        if (!fade.IsAlive()) return;
        fade!.delay = 0f;
        fade.PlayBackwards();
    }
}
