using Showroom.Platform;
using static Showroom.Game.Task_Manager.TaskScenerio;

namespace Showroom.Game;

/// <summary>
/// Every level of level mode in order, level 0 first. Targets rise through the table; every goal
/// kind appears, the floor goals on both floors, and the area unlock comes once the player has
/// usually saved well past its price.
/// </summary>
public static class LevelTable
{
    /// <summary>The cash a fresh level mode starts on.</summary>
    public const int StartingGrant = 15000;
    /// <summary>Above this stored level, the next level is a random one from 0 to it.</summary>
    public const int LastOrderedLevel = 13;
    public const float InitDelay = 1f;
    public const float CompleteDelay = 1.5f;
    /// <summary>The level showroom's door stays shut this long, so the guided level's own opening starts from a shut door.</summary>
    public const float DoorLead = 2.5f;
    /// <summary>The guided level's door opens after its sign has read "Closed" for a moment.</summary>
    public const float GuidedDoorDelay = 0.2f;
    /// <summary>Seconds after the door sequence starts until the guided level frees the ramp control.</summary>
    public const float GuidedRampDelay = 3.5f;

    private static readonly int Ground = LayerMask.GroundFloorLayer, Upper = LayerMask.FirstFloorLayer;

    public static readonly LevelPlan[] Levels =
    {
        new() { Guided = true, Note = () => LevelTexts.Welcome, InitDelay = 1.2f },
        new(SellCar, 1) { Note = () => LevelTexts.PayUpTo(1f + Economy.Markup) },
        new(SellCar, 3),
        new(EarnCash, 5000),
        new(SellCarOnFloor, 4, Ground),
        new(EarnCash, 10000),
        new(SellCar, 6),
        new(EarnCash, 20000),
        new(UnlockArea, Economy.AreaUnlockCash),
        new(SellCarOnFloor, 3, Upper),
        new(EarnCash, 40000),
        new(SellCar, 8),
        new(EarnCash, 60000),
        new(UnlockCar, Economy.CarUnlockCash),
        new(SellCarOnFloor, 5, Upper),
    };

    /// <summary>The words of a goal in the player's language, built from its target (and floor) so the two cannot disagree.</summary>
    public static string GoalWords(Task_Manager.TaskScenerio goal, int target, int floor) => goal switch
    {
        SellCar => LevelTexts.SellCars(target),
        SellCarOnFloor => LevelTexts.SellCarsOnFloor(target, floor),
        EarnCash => LevelTexts.GrowCash(target),
        UnlockArea => LevelTexts.UnlockArea(target),
        UnlockCar => LevelTexts.UnlockCars(target),
        _ => throw new ArgumentOutOfRangeException(nameof(goal), goal, null),
    };

    /// <summary>Whether this stored level is the guided one; a level outside the table is not.</summary>
    public static bool IsGuided(int level) => level >= 0 && level < Levels.Length && Levels[level].Guided;

    /// <summary>Each level's brief as the task bar shows it, read in the player's language each time it is asked.</summary>
    public static Func<string>[] BriefTexts => Levels.Select((l, i) => (Func<string>)(() => LevelTexts.Brief(i + 1, l.Brief))).ToArray();

    /// <summary>Each level's brief in the player's language now.</summary>
    public static string[] Briefs => BriefTexts.Select(b => b()).ToArray();
}
