/*
 * Reflects over a component type to record which handlers it overrides, so later checks are a bit
 * test. Of is the way in: it builds the entry on a cache miss, and Component.Kind then keeps it
 * per component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Showroom.Platform;

/// <summary>Which per-frame and trigger handlers a component type overrides, worked out once per type.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> cache = new();

    /// <summary>The per-frame hooks and trigger handlers the type overrides.</summary>
    public readonly DispatchFlags Handlers;
    public readonly bool HasStart;

    private ComponentKind(Type t)
    {
        Handlers = (Overrides(t, nameof(Component.Update)) ? DispatchFlags.Update : 0)
            | (Overrides(t, nameof(Component.FixedUpdate)) ? DispatchFlags.FixedUpdate : 0)
            | (Overrides(t, nameof(Component.LateUpdate)) ? DispatchFlags.LateUpdate : 0)
            | (OverridesTrigger(t, nameof(Component.OnTriggerEnter)) ? DispatchFlags.TriggerEnter : 0)
            | (OverridesTrigger(t, nameof(Component.OnTriggerStay)) ? DispatchFlags.TriggerStay : 0)
            | (OverridesTrigger(t, nameof(Component.OnTriggerExit)) ? DispatchFlags.TriggerExit : 0);
        HasStart = Overrides(t, nameof(Component.Start));
    }

    /// <summary>
    /// True when at least one of the given bits is set, so a combined mask asks for any of them,
    /// not all.
    /// </summary>
    public bool Handles(DispatchFlags handler) => (Handlers & handler) != 0;

    public static ComponentKind Of(Type t) => cache.GetOrAdd(t, static type => new ComponentKind(type));

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too, since its declaring type is
        // not Component. A parameterless method that merely hides the handler with new is its own
        // base definition, so it is rejected.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    private static bool OverridesTrigger(Type t, string method)
    {
        // The parameter type must be named, as an empty list would not match a handler taking a
        // Collider.
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
