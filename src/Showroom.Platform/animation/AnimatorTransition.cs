namespace Showroom.Platform;

/// <summary>
/// A row of the animator's table: in state <paramref name="from"/> (or any state, <see cref="AnyState"/>),
/// when <paramref name="parameter"/> equals <paramref name="value"/>, cross-fade to <paramref name="to"/>
/// over <paramref name="duration"/> (a fraction of the source state's length).
/// </summary>
public readonly record struct AnimatorTransition(string from, string parameter, bool value, string to, float duration = 0.25f)
{
    public const string AnyState = "*";
}
