using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The game's modes as one table: the "Mode" value stored for it, its scene, its manager, whether
/// it plays levels, whether it keeps ramp records (its ramps outlive a visit), its label in the
/// sales journal, whether customers may come in now, and its autoplay player's summary line.
/// <see cref="Current"/> is the one slot every reader asks.
/// </summary>
public sealed record GameMode(
    int Stored,
    string Scene,
    string JournalLabel,
    bool PlaysLevels,
    bool KeepsRampRecords,
    Func<ShowroomManager?> Manager,
    Func<bool> OpenForCustomers,
    Func<string?> AutoplaySummary)
{
    public static readonly GameMode Free = new(0, ShowRoomTestScene.Name, SaleRecord.FreeMode, PlaysLevels: false, KeepsRampRecords: true,
        () => GameManager.instance,
        () => GameManager.instance.IsAlive() && GameManager.instance!.isopened,
        () => World.FindFirst<AutoPlayer>() is var player && player.IsAlive() ? player!.Summary : null);

    public static readonly GameMode Levels = new(1, LevelsGameplay.SceneName, SaleRecord.LevelMode, PlaysLevels: true, KeepsRampRecords: false,
        () => LevelsGameplay.instance,
        () => true,
        // The tally outlives each level's player, so the summary covers every level played.
        () => World.FindFirst<AutoplayTally>() is var tally && tally.IsAlive() ? tally!.Summary : null);

    public static readonly GameMode[] All = [Free, Levels];

    /// <summary>The mode "Mode" selects, read at the moment of use: level mode's value selects it, anything else free mode.</summary>
    public static GameMode Current => Prefs.GetInt(PrefKeys.Mode) == Levels.Stored ? Levels : Free;

    /// <summary>The mode whose scene this is; null for the menus and other scenes.</summary>
    public static GameMode? OfScene(string scene) => Array.Find(All, m => m.Scene == scene);
}
