namespace Showroom.Platform;

/// <summary>Scenes by name, each made by a builder that creates its objects in the scene being loaded.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    public SceneRegistry Add(string name, Action build) { builders[name] = build; return this; }
    public bool Contains(string name) => builders.ContainsKey(name);
    public IEnumerable<string> Names => builders.Keys;
    internal bool TryGet(string name, out Action build) => builders.TryGetValue(name, out build!);
}
