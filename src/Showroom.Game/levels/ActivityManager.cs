/*
 * Chooses the level activity to show from the number stored under PrefKeys.Activity. NextActivity
 * hides the listed activities and activates the matching one, whose OnEnable then schedules its
 * OnInit. Completing that activity and raising the unlocked level are separate calls.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Shows the activity of the level stored under "Activity", and opens the next level when the highest open one is done.</summary>
public sealed class ActivityManager : Component
{
    public static ActivityManager? Instance => Services.Get<ActivityManager>();

    public int m_CurrentAcvitiyIndex;
    /// <summary>When set, nothing is selected until something in the scene calls <see cref="Init"/>.</summary>
    public bool InitFromGameManager = true;
    public ActivityData[] Activity = Array.Empty<ActivityData>();
    private Activity? currentActivity;

    public Activity? CurrentActivity => currentActivity;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        if (!Instance.IsAlive()) Services.Set(this);
    }

    protected override void Start()
    {
        if (!InitFromGameManager) NextActivity();
    }

    public void Init() => NextActivity();

    /// <summary>
    /// Does not advance the stored number; unless it was changed beforehand, the same level is
    /// shown again.
    /// </summary>
    public void NextActivity()
    {
        // Hiding first means even a repeated level is re-enabled, so its OnInit is scheduled
        // afresh.
        foreach (var entry in Activity)
            if (entry.m_Activity.IsAlive()) entry.m_Activity.gameObject.SetActive(false);
        int level = Prefs.GetInt(PrefKeys.Activity);
        Log.Info("Level no is in " + level);
        m_CurrentAcvitiyIndex = level;
        foreach (var entry in Activity)
        {
            if (entry.LevelIndex != m_CurrentAcvitiyIndex) continue;
            entry.m_Activity.gameObject.SetActive(true);
            currentActivity = entry.m_Activity;
            // With duplicate LevelIndex values, the first entry wins.
            return;
        }
    }

    public void CurrentActivityComplete()
    {
        // Completes at once, without waiting for OnCompleteDelayTimer.
        if (currentActivity.IsAlive()) currentActivity!.ActivityComplete();
    }

    public void NexActivityUnlock()
    {
        int level = Prefs.GetInt(PrefKeys.Activity);
        int unlocked = Prefs.GetInt(PrefKeys.UnlockLevel);
        // With 3 unlocked, finishing level 3 stores 4; replaying level 2 changes nothing.
        if (level == unlocked) Prefs.SetInt(PrefKeys.UnlockLevel, unlocked + 1);
    }
}
