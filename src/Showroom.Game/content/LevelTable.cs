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
    public const string GuidedRampStep = "Walk in, buy a ramp (free in this level) and place it on the floor";
    public const string CompleteText = "Level complete!";
    public const string SkipQuestion = "Skip this level? It counts as done";
    public const string SkipYes = "Skip level", SkipNo = "Keep playing";
    public const string DoneMark = "Done", NextMark = "Next";

    private static readonly int Ground = LayerMask.GroundFloorLayer, Upper = LayerMask.FirstFloorLayer;

    public static readonly LevelPlan[] Levels =
    {
        new("Welcome to your showroom! The doors open in a moment.") { InitDelay = 1.2f },
        new($"Sell 1 car. Customers pay above retail, up to {Economy.CeilingTimes(Economy.Markup)}.", SellCar, 1),
        new("Sell 3 cars.", SellCar, 3),
        new("Grow your cash by $5000.", EarnCash, 5000),
        new("Sell 4 cars on the ground floor.", SellCarOnFloor, 4, Ground),
        new("Grow your cash by $10000.", EarnCash, 10000),
        new("Sell 6 cars.", SellCar, 6),
        new("Grow your cash by $20000.", EarnCash, 20000),
        new($"Unlock the upper floor at the stairs for {Economy.Money(Economy.AreaUnlockCash)}.", UnlockArea, Economy.AreaUnlockCash),
        new("Sell 3 cars on the upper floor.", SellCarOnFloor, 3, Upper),
        new("Grow your cash by $40000.", EarnCash, 40000),
        new("Sell 8 cars.", SellCar, 8),
        new("Grow your cash by $60000.", EarnCash, 60000),
        new($"Reach {Economy.Money(Economy.CarUnlockCash)} and unlock the premium cars.", UnlockCar, Economy.CarUnlockCash),
        new("Sell 5 cars on the upper floor.", SellCarOnFloor, 5, Upper),
    };

    public static string[] Briefs => Levels.Select((l, i) => $"Level {i + 1}: {l.Brief}").ToArray();
}
