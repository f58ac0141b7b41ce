namespace Showroom.Platform;

/// <summary>Two colliders whose overlap produces trigger events; <see cref="a"/> has the lower id.</summary>
internal sealed class TriggerPair
{
    public ColliderProxy a = null!, b = null!;
    public int seenStep;
    /// <summary>The enter event reached at least one side, so the pair owes a leave.</summary>
    public bool entered;
    public bool ended;

    /// <summary>Makes a pair for two colliders, fresh or reused: pairs come and go as customers walk, so they are recycled.</summary>
    public TriggerPair Reset(ColliderProxy first, ColliderProxy second)
    {
        a = first; b = second;
        seenStep = 0; entered = ended = false;
        return this;
    }

    public static long Key(ColliderProxy x, ColliderProxy y) =>
        x.id < y.id ? ((long)x.id << 32) | (uint)y.id : ((long)y.id << 32) | (uint)x.id;
}
