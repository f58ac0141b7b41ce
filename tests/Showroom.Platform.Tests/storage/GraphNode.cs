namespace Showroom.Platform.Tests.Storage;

/// <summary>Self-referencing fixture: shows id order on deeper graphs, sharing and cycles.</summary>
[Serializable]
public class GraphNode
{
    public int Value;
    public GraphNode? Left;
    public GraphNode?[]? Children;
    public GraphNode? Right;

    [NonSerialized]
    public int Scratch;

    /// <summary>Field initialiser: a member missing from a file must keep it.</summary>
    public float Weight = 1.5f;
}
