namespace Showroom.Platform;

/// <summary>A named state of an <see cref="Animator"/>; its length (seconds) is what normalised times count in.</summary>
public readonly record struct AnimatorState(string name, float length = 1f, bool loop = true);
