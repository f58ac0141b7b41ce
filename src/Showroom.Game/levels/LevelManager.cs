using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The level-selection screen: opens the buttons of the levels up to "UnlockLevel", and loads
/// the level-mode showroom behind the loading panel for the level picked.
/// </summary>
public sealed class LevelManager : Component
{
    public const string BackScene = "Mode Selection";
    /// <summary>Seconds the loading routine waits after the load reaches 0.9 before the scene switches.</summary>
    public const float ReleaseWait = 0.75f;

    public float Delay = 2f;
    public int unlock_level;
    public GameObject Loading_Panel = null!;
    /// <summary>One per level in order; each has the lock mark of a locked level as its second child.</summary>
    public Button[] levels = Array.Empty<Button>();

    protected override void Start()
    {
        unlock_level = Prefs.GetInt(PrefKeys.UnlockLevel);
        Log.Info("Unlock level value is " + unlock_level);
        for (int i = 0; i <= unlock_level && i < levels.Length; i++)
        {
            levels[i].interactable = true;
            if (levels[i].transform.childCount > 1) levels[i].transform.GetChild(1).gameObject.SetActive(false);
        }
    }

    public void Select_Level(int LevelIndex)
    {
        Prefs.SetInt(PrefKeys.Activity, LevelIndex);
        StartCoroutine(LoadNewScene(LevelsGameplay.SceneName));
        Interstitials.Request();
    }

    /// <summary>Back to the screen this one was reached from.</summary>
    public void Back() => StartCoroutine(LoadNewScene(BackScene));

    private IEnumerator LoadNewScene(string sceneName)
    {
        Loading_Panel.SetActive(true);
        yield return new WaitForSeconds(Delay);
        var load = Scenes.LoadAsync(sceneName);
        load.allowSceneActivation = false;
        while (!load.isDone && !load.Failed)
        {
            yield return null;
            if (load.progress < 0.9f) continue;
            yield return new WaitForSeconds(ReleaseWait);
            load.allowSceneActivation = true;
        }
        // A scene the loader does not know leaves the player here, not behind a panel for good.
        if (load.Failed) Loading_Panel.SetActive(false);
    }
}
