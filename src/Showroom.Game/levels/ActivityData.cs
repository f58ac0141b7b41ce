namespace Showroom.Game;

/// <summary>Which level an activity belongs to.</summary>
public sealed class ActivityData
{
    public int LevelIndex;
    public Activity m_Activity = null!;
}
