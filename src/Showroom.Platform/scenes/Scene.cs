/*
 * Keeps a scene's root objects in insertion order; AddRoot ignores one already listed.
 */
namespace Showroom.Platform;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene(string name)
{
    internal readonly List<GameObject> roots = new();

    public string name { get; } = name;
    /// <summary>
    /// A live view that follows later changes; GetRootGameObjects copies, so its result can be
    /// walked while roots change.
    /// </summary>
    public IReadOnlyList<GameObject> Roots => roots;
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => name;
}
