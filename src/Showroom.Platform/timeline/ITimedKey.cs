namespace Showroom.Platform;

/// <summary>A keyframe's place on a timeline, in seconds.</summary>
public interface ITimedKey
{
    float time { get; }
}
