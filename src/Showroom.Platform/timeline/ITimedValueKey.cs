namespace Showroom.Platform;

/// <summary>A keyframe with the value it holds at its time.</summary>
public interface ITimedValueKey<out TValue> : ITimedKey
{
    TValue value { get; }
}
