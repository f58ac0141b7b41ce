namespace Showroom.Platform;

/// <summary>Yielded from a timed sequence: resume on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public readonly Func<bool> condition = condition;
}
