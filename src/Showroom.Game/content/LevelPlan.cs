namespace Showroom.Game;

/// <summary>
/// One level of level mode: its goal with the target, any words after the goal's, and its delays.
/// The guided first level has no goal; its own steps complete it.
/// </summary>
public sealed record LevelPlan(Task_Manager.TaskScenerio? Goal = null, int Target = 0, int Floor = -1)
{
    /// <summary>The guided first level: a free ramp and car, the priceboard steps, done when a price is accepted.</summary>
    public bool Guided { get; init; }
    /// <summary>Words shown after the goal's own (the whole brief of a level without a goal).</summary>
    public string Note { get; init; } = "";
    /// <summary>Seconds between the level's activity showing and its brief.</summary>
    public float InitDelay { get; init; } = LevelTable.InitDelay;
    /// <summary>Seconds between the goal being met and the completion panel.</summary>
    public float CompleteDelay { get; init; } = LevelTable.CompleteDelay;

    public string Brief
    {
        get
        {
            if (Goal is not { } goal) return Note;
            var words = LevelTable.GoalWords(goal, Target, Floor);
            return Note.Length == 0 ? words : words + " " + Note;
        }
    }
}
