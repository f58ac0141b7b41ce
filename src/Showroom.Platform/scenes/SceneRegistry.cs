namespace Showroom.Platform;

/// <summary>
/// Scenes by name, each made by a builder that creates its objects in the scene being loaded. A
/// builder may take the run's <see cref="Options"/>.
/// </summary>
public sealed class SceneRegistry(SceneOptions? options = null)
{
    private readonly Dictionary<string, Action<SceneOptions>> builders = new(StringComparer.Ordinal);

    public SceneOptions Options { get; } = options ?? SceneOptions.Default;

    public SceneRegistry Add(string name, Action<SceneOptions> build) { builders[name] = build; return this; }
    public SceneRegistry Add(string name, Action build) => Add(name, _ => build());
    public bool Contains(string name) => builders.ContainsKey(name);
    public IEnumerable<string> Names => builders.Keys;
    internal bool TryGet(string name, out Action<SceneOptions> build) => builders.TryGetValue(name, out build!);
}
