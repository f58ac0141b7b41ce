using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The level-selection screen: opens the buttons of the levels up to "UnlockLevel", and loads
/// the level-mode showroom behind the loading panel for the level picked.
/// </summary>
public sealed class LevelManager : Component
{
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
            // Opening a level takes finishing the one before: every open level below the highest is done.
            Mark(levels[i], DoneMarkName, i < unlock_level);
            Mark(levels[i], NextMarkName, i == unlock_level);
        }
    }

    public const string DoneMarkName = "Done", NextMarkName = "Next";

    private static void Mark(Button level, string name, bool shown)
    {
        var mark = level.transform.Find(name);
        if (mark.IsAlive()) mark!.gameObject.SetActive(shown);
    }

    public void Select_Level(int LevelIndex)
    {
        Prefs.SetInt(PrefKeys.Activity, LevelIndex);
        StartCoroutine(LoadNewScene(LevelsGameplay.SceneName));
        Interstitials.Request();
    }

    /// <summary>Back to the screen this one was reached from, behind the same panel.</summary>
    public void Back(string sceneName) => StartCoroutine(LoadNewScene(sceneName));

    /// <summary>This screen's member of the shared loading routine: no progress shown.</summary>
    private IEnumerator LoadNewScene(string sceneName) => LoadingScreen.Run(sceneName, Delay, Loading_Panel);
}
