using System.Collections.Concurrent;
using System.Reflection;

namespace Showroom.Platform;

/// <summary>Which per-frame handlers a component type overrides, worked out once per type.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> cache = new();

    public readonly bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasStart;

    private ComponentKind(Type t)
    {
        HasUpdate = Overrides(t, nameof(Component.Update));
        HasFixedUpdate = Overrides(t, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(t, nameof(Component.LateUpdate));
        HasStart = Overrides(t, nameof(Component.Start));
    }

    public static ComponentKind Of(Type t) => cache.GetOrAdd(t, static type => new ComponentKind(type));

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
