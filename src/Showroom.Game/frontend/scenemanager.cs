using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A loading screen for controls that name their scene: progress on a bar and as a percentage.</summary>
public sealed class scenemanager : Component
{
    public bool UseFade;
    public bool UseSlider;
    public bool UseText;
    public float Delay = 2f;
    public GameObject? Loading_Panel;
    public Slider? Loading_Slider;
    public Text? loading_text;
    public GameObject? Fadeimg;

    public void play(string scenename) => StartCoroutine(LoadNewScene(scenename));

    public void RateUs() => StoreLinks.Rate();

    private System.Collections.IEnumerator LoadNewScene(string sceneName) =>
        LoadingScreen.Run(sceneName, Delay, Loading_Panel, UseSlider ? Loading_Slider : null, UseText ? loading_text : null);
}
