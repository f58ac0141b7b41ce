namespace Showroom.Game;

/// <summary>
/// One level of level mode: its brief, its goal with the target, and its delays. A level without
/// a goal is the guided first level, which its own steps complete.
/// </summary>
public sealed record LevelPlan(string Brief, Task_Manager.TaskScenerio? Goal = null, int Target = 0, int Floor = -1)
{
    /// <summary>Seconds between the level's activity showing and its brief.</summary>
    public float InitDelay { get; init; } = LevelTable.InitDelay;
    /// <summary>Seconds between the goal being met and the completion panel.</summary>
    public float CompleteDelay { get; init; } = LevelTable.CompleteDelay;
}
