namespace Showroom.Game;

/// <summary>
/// One level of level mode: its goal with the target, any words after the goal's, and its delays.
/// The guided first level has no goal; its own steps complete it.
/// </summary>
public sealed record LevelPlan(Task_Manager.TaskScenerio? Goal = null, int Target = 0, int Floor = -1)
{
    /// <summary>The guided first level: a free ramp and car, the priceboard steps, done when a price is accepted.</summary>
    public bool Guided { get; init; }
    /// <summary>Words shown after the goal's own (the whole brief of a level without a goal), in the player's language.</summary>
    public Func<string> Note { get; init; } = () => "";
    /// <summary>Seconds between the level's activity showing and its brief.</summary>
    public float InitDelay { get; init; } = LevelTable.InitDelay;
    /// <summary>Seconds between the goal being met and the completion panel.</summary>
    public float CompleteDelay { get; init; } = LevelTable.CompleteDelay;

    public string Brief
    {
        get
        {
            var note = Note();
            if (Goal is not { } goal) return note;
            var words = LevelTable.GoalWords(goal, Target, Floor);
            return note.Length == 0 ? words : words + " " + note;
        }
    }
}
