using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// What a level-mode play-through did, summed over every level scene it played: it survives the
/// scene reloads between levels, which rebuild the showroom and its counters.
/// </summary>
public sealed class AutoplayTally : Component
{
    public int sales, refusals, credited, spent, levels;

    /// <summary>Besides trade: the unsold stock returned and the top-ups, over the run.</summary>
    public string Summary =>
        $"autoplay sales={sales} refusals={refusals} spent={spent} credited={credited} " +
        $"refunded={LevelLedger.Current.Refunded} granted={LevelLedger.Current.Granted} cash={ShowroomManager.StoredCash} " +
        $"levels={levels} unlocklevel={Prefs.GetInt(PrefKeys.UnlockLevel)}";

    /// <summary>The run's tally, made at the first level scene.</summary>
    public static AutoplayTally Ensure()
    {
        var tally = World.FindFirst<AutoplayTally>();
        if (tally.IsAlive()) return tally!;
        var go = new GameObject("AutoplayTally");
        World.DontDestroyOnLoad(go);
        return go.AddComponent<AutoplayTally>();
    }
}
