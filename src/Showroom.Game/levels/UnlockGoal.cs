using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Beside an unlock goal's watcher: the unlock control's click list asks it, after the unlock
/// itself, to complete the level. It does so only while its level is the one being played and
/// only once the unlock has really taken place, so a refused unlock completes nothing, and only
/// once: a second click during the completion delay would show a second completion and ad.
/// </summary>
public sealed class UnlockGoal : Component
{
    /// <summary>The preference that reads 1 once the unlock is done ("UnlockArea" or "UnlockCar").</summary>
    public string unlockKey = PrefKeys.UnlockArea;

    private bool requested;

    protected override void OnEnable() => requested = false;

    public void CompleteIfUnlocked()
    {
        if (requested || !isActiveAndEnabled || Prefs.GetInt(unlockKey) != 1) return;
        requested = true;
        if (LevelsGameplay.instance.IsAlive()) LevelsGameplay.instance!.NextActivity();
    }
}
