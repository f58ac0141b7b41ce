using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The mode-selection screen: free mode opens once the level progress reaches the fourth level;
/// each choice stores the mode, and the scene data binds it to the next screen.
/// </summary>
public sealed class ModeSlectionManager : Component
{
    public const int FreeModeLevel = 3;
    public static string UnlockedCaption => FrontEndTexts.FreeModeUnlocked;

    public bool UseFade;
    public bool UseSlider;
    public bool UseText;
    public float Delay = 2f;
    public GameObject? Loading_Panel;
    public Text? FreeModeText;
    public Button? FreeMode;

    protected override void Start()
    {
        bool open = LevelProgress.HighestReached >= FreeModeLevel;
        if (FreeMode.IsAlive()) FreeMode!.interactable = open;
        if (open && FreeModeText.IsAlive()) FreeModeText!.Bind(() => UnlockedCaption);
    }

    public void LoadScene(string SceneName) => StartCoroutine(LoadNewScene(SceneName));

    public void OnFreeModeClicked()
    {
        Prefs.SetInt(PrefKeys.Mode, GameMode.Free.Stored);
        Interstitials.Request();
    }

    public void OnLevelModeClicked() => Prefs.SetInt(PrefKeys.Mode, GameMode.Levels.Stored);

    private IEnumerator LoadNewScene(string sceneName) => LoadingScreen.Run(sceneName, Delay, Loading_Panel);
}
