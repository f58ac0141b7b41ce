/*
 * Reflects over a component type to find which handlers it overrides, and caches the answer by
 * type. Component.Kind asks Of and keeps the result on the instance, so later reads skip the
 * dictionary too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Showroom.Platform;

/// <summary>Which per-frame and trigger handlers a component type overrides, worked out once per type.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> cache = new();

    public readonly bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasStart;
    /// <summary>The <see cref="TriggerKind"/> flags of the trigger handlers the type overrides.</summary>
    public readonly int TriggerHandlers;

    private ComponentKind(Type t)
    {
        HasUpdate = Overrides(t, nameof(Component.Update));
        HasFixedUpdate = Overrides(t, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(t, nameof(Component.LateUpdate));
        HasStart = Overrides(t, nameof(Component.Start));
        // A type overriding only Enter and Exit gets those two flags combined; one overriding none
        // gets 0.
        TriggerHandlers = (OverridesTrigger(t, nameof(Component.OnTriggerEnter)) ? (int)TriggerKind.Enter : 0)
            | (OverridesTrigger(t, nameof(Component.OnTriggerStay)) ? (int)TriggerKind.Stay : 0)
            | (OverridesTrigger(t, nameof(Component.OnTriggerExit)) ? (int)TriggerKind.Exit : 0);
    }

    public static ComponentKind Of(Type t) => cache.GetOrAdd(t, static type => new ComponentKind(type));

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override keeps Component as its base definition while its declaring type is the
        // overriding class; a method that merely hides Update with new has another base definition
        // and does not count.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    private static bool OverridesTrigger(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
