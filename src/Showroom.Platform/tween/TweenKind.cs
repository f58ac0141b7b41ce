namespace Showroom.Platform;

public enum TweenKind
{
    /// <summary>The object's local scale from <c>from</c> to <c>to</c>; with an overshooting ease it pops.</summary>
    Scale,
    /// <summary>The alpha (x of from/to) of the object's canvas group, which fades its whole subtree.</summary>
    Fade,
    /// <summary>The anchored position (x, y) of a UI object, or the local position of any other.</summary>
    Move,
}
