using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The level progress kept in the store: the level being played ("Activity") and the highest open
/// one ("UnlockLevel"). What a player has earned reads the higher of the two, so replaying an early
/// level takes nothing away.
/// </summary>
public static class LevelProgress
{
    public static int Count => LevelTable.Levels.Length;

    /// <summary>The highest level the selection screen opens, within the table.</summary>
    public static int HighestOpen => Math.Clamp(Prefs.GetInt(PrefKeys.UnlockLevel), 0, Count - 1);

    /// <summary>The furthest the player has come: the level played or the highest open one.</summary>
    public static int HighestReached => Math.Max(Prefs.GetInt(PrefKeys.Activity), Prefs.GetInt(PrefKeys.UnlockLevel));

    public static bool IsLevel(int level) => level >= 0 && level < Count;

    /// <summary>A stored level the table does not have starts the highest open level instead.</summary>
    public static void EnsurePlayable()
    {
        int stored = Prefs.GetInt(PrefKeys.Activity);
        if (IsLevel(stored)) return;
        int level = HighestOpen;
        Log.Info($"Level {stored} is not a level: playing level {level}, the highest open one");
        Prefs.SetInt(PrefKeys.Activity, level);
    }
}
