namespace Showroom.Platform;

/// <summary>Two colliders whose overlap produces trigger events; <see cref="a"/> has the lower id.</summary>
internal sealed class TriggerPair(ColliderProxy a, ColliderProxy b)
{
    public readonly ColliderProxy a = a, b = b;
    public int seenStep;
    /// <summary>The enter event reached at least one side, so the pair owes a leave.</summary>
    public bool entered;
    public bool ended;

    public static long Key(ColliderProxy x, ColliderProxy y) =>
        x.id < y.id ? ((long)x.id << 32) | (uint)y.id : ((long)y.id << 32) | (uint)x.id;
}
