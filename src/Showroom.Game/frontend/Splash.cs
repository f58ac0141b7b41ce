using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The boot scene's splash: keeps the listener and the sound alive for later scenes, loads the
/// next scene in the background, and counts its progress run in physics steps. The percentage
/// counts against a fixed 8 seconds whatever <see cref="Delay"/> is.
/// </summary>
public sealed class Splash : Component
{
    public const float PercentSpan = 8f;
    public const float LoadStartWait = 2f;
    public const float FadeWait = 0.75f;
    public const string FadeScene = ModeSelectionScene.Name;

    public string sceneName = "SceneToLoad";
    public float Delay;
    public bool UseFade;
    public bool UseSlider;
    public bool UseText;
    public Slider? Loading_Slider;
    public Text? loading_text;
    public GameObject? Fadeimg;
    /// <summary>The object carrying the listener that must outlive the boot scene.</summary>
    public GameObject? audioListener;
    public AudioSource? audio;
    public float loading_value;
    public bool Load = true;
    public AsyncOperation? asyncOperation;

    protected override void Start()
    {
        if (audioListener.IsAlive()) DontDestroyOnLoad(audioListener!);
        if (audio.IsAlive()) DontDestroyOnLoad(audio!.gameObject);
        Device.NeverSleep = true;
        if (UseSlider && Loading_Slider.IsAlive())
        {
            Loading_Slider!.maxValue = Delay;
            Loading_Slider.value = 0f;
        }
        if (UseText && loading_text.IsAlive()) loading_text!.text = "";
        StartCoroutine(LoadSequence());
    }

    private IEnumerator LoadSequence()
    {
        yield return new WaitForSeconds(LoadStartWait);
        asyncOperation = Scenes.LoadAsync(sceneName);
        asyncOperation.allowSceneActivation = false;
        // The run ended before the load began (a Delay under the 2 s wait): release it now.
        if (!Load && !UseFade) asyncOperation.allowSceneActivation = true;
        while (!asyncOperation.isDone) yield return null;
    }

    protected override void FixedUpdate()
    {
        if (!Load) return;
        if (loading_value < Delay)
        {
            loading_value += Time.fixedDeltaTime;
            int percentage = (int)(loading_value * 100f / PercentSpan);
            if (UseSlider && Loading_Slider.IsAlive()) Loading_Slider!.value = loading_value;
            if (UseText && loading_text.IsAlive()) loading_text!.text = percentage + "%";
            return;
        }
        if (UseFade) StartCoroutine(FadeSequence());
        else if (asyncOperation != null) asyncOperation.allowSceneActivation = true;
        Load = false;
    }

    private IEnumerator FadeSequence()
    {
        if (Fadeimg.IsAlive())
        {
            Fadeimg!.SetActive(true);
            var fade = Fadeimg.GetComponent<Tween>();
            if (fade.IsAlive()) fade!.Restart();
        }
        yield return new WaitForSeconds(FadeWait);
        Scenes.Load(FadeScene);
    }
}
