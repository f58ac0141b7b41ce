namespace Showroom.Platform;

/// <summary>
/// The transforms from one up to its root, each with its version when noted, so a reader can tell
/// later that nothing of that chain changed and a world pose it worked out from it still holds.
/// </summary>
internal struct ChainStamp
{
    private (Transform transform, int version)[]? chain;
    private int length;

    /// <summary>The number of transforms noted; 0 before the first note.</summary>
    public readonly int Length => length;

    /// <summary>Whether the transform at this depth of the chain is the one noted there, unchanged.</summary>
    public readonly bool Matches(int depth, Transform t) =>
        depth < length && chain![depth].transform == t && chain[depth].version == t.version;

    /// <summary>Whether the whole chain from <paramref name="from"/> up is the one noted, unchanged.</summary>
    public readonly bool Holds(Transform from)
    {
        int depth = 0;
        for (var t = from; t != null; t = t.parent, depth++)
            if (!Matches(depth, t)) return false;
        return depth == length && length > 0;
    }

    /// <summary>Starts noting a chain of <paramref name="depth"/> transforms.</summary>
    public void Begin(int depth)
    {
        if (chain == null || chain.Length < depth) chain = new (Transform, int)[depth];
        length = depth;
    }

    public readonly void Note(int depth, Transform t) => chain![depth] = (t, t.version);

    /// <summary>Notes the whole chain from <paramref name="from"/> up as it stands now.</summary>
    public void Take(Transform from)
    {
        int depth = 0;
        for (var t = from; t != null; t = t.parent) depth++;
        Begin(depth);
        int k = 0;
        for (var t = from; t != null; t = t.parent) Note(k++, t);
    }
}
