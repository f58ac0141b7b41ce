/*
 * Pins the wording that LevelTable produces for the player, comparing all its briefs with literal
 * text and checking that a goal for an impossible floor is rejected.
 */
namespace Showroom.Game.Tests;

/// <summary>The briefs built from each level's goal and target read as the game has always shown them.</summary>
public sealed class LevelBriefTests
{
    /// <summary>
    /// The comparison covers order and number as well as words, so changing a level's target, or
    /// adding or moving a level, fails here until this list is changed to match.
    /// </summary>
    [Fact]
    public void Every_brief_names_its_own_target_in_the_words_it_always_had()
    {
        Assert.Equal(
        [
            "Level 1: Welcome to your showroom! The doors open in a moment.",
            "Level 2: Sell 1 car. Customers pay above retail, up to 1.7x.",
            "Level 3: Sell 3 cars.",
            "Level 4: Grow your cash by $5000.",
            "Level 5: Sell 4 cars on the ground floor.",
            "Level 6: Grow your cash by $10000.",
            "Level 7: Sell 6 cars.",
            "Level 8: Grow your cash by $20000.",
            "Level 9: Unlock the upper floor at the stairs for $50000.",
            "Level 10: Sell 3 cars on the upper floor.",
            "Level 11: Grow your cash by $40000.",
            "Level 12: Sell 8 cars.",
            "Level 13: Grow your cash by $60000.",
            "Level 14: Reach $80000 and unlock the premium cars.",
            "Level 15: Sell 5 cars on the upper floor.",
        ], LevelTable.Briefs);
    }

    /// <summary>
    /// A floor of -1 has to throw: a brief made from it would send the player to a floor that does
    /// not exist.
    /// </summary>
    [Fact]
    public void A_floor_goal_off_both_floors_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelTable.GoalWords(Task_Manager.TaskScenerio.SellCarOnFloor, 2, -1));
    }
}
