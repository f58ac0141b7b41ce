using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Reports its object being switched on and off (by a timeline, say) to two event lists.</summary>
public sealed class TimeLineEvent : Component
{
    public EventList OnTimeLineStart = new() { name = "OnTimeLineStart" };
    public EventList OnTimeLineEnd = new() { name = "OnTimeLineEnd" };

    protected override void OnEnable() => OnTimeLineStart.Invoke();

    protected override void OnDisable() => OnTimeLineEnd.Invoke();
}
