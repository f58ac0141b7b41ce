using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The game's modes as one table: the "Mode" value stored for it, its scene, its manager, whether
/// it plays levels, and its label in the sales journal. <see cref="Current"/> is the one slot every
/// reader asks.
/// </summary>
public sealed record GameMode(int Stored, string Scene, string JournalLabel, bool PlaysLevels, Func<ShowroomManager?> Manager)
{
    public static readonly GameMode Free = new(0, ShowRoomTestScene.Name, SaleRecord.FreeMode, false, () => GameManager.instance);
    public static readonly GameMode Levels = new(1, LevelsGameplay.SceneName, SaleRecord.LevelMode, true, () => LevelsGameplay.instance);
    public static readonly GameMode[] All = [Free, Levels];

    /// <summary>The mode "Mode" selects, read at the moment of use: level mode's value selects it, anything else free mode.</summary>
    public static GameMode Current => Prefs.GetInt(PrefKeys.Mode) == Levels.Stored ? Levels : Free;

    /// <summary>The mode whose scene this is; null for the menus and other scenes.</summary>
    public static GameMode? OfScene(string scene) => Array.Find(All, m => m.Scene == scene);
}
