using System.Buffers;

namespace Showroom.Platform;

/// <summary>
/// Runs the creation, enable, disable and destroy handlers in the engine's order. Every handler
/// call is guarded: an exception is logged as an error line and the frame goes on.
/// </summary>
internal static class Lifecycle
{
    internal static void ComponentAdded(Component c)
    {
        var engine = Engine.Current;
        if (engine.deferDepth > 0) engine.deferred.Add(c);
        else if (c.gameObject.activeInHierarchy) Activate(c);
    }

    /// <summary>Brings a component of an active object up to date: Awake once, then OnEnable when enabled.</summary>
    internal static void Activate(Component c)
    {
        if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Guard(c, "Awake", static x => x.Awake());
            // Awake may have destroyed the component or switched its object off, so both are
            // checked again before OnEnable.
            if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (c.enabled && !c.enableRaised)
        {
            // Set before the handler runs, so a nested Activate from inside OnEnable does not
            // raise it again.
            c.enableRaised = true;
            var engine = Engine.Current;
            engine.Dispatcher.Register(c);
            Guard(c, "OnEnable", static x => x.OnEnable());
            // startQueued keeps a component that is disabled and enabled again before its Start
            // from being queued twice.
            if (!c.started && !c.startQueued && c.Kind.HasStart) { c.startQueued = true; engine.Dispatcher.QueueStart(c); }
            else if (!c.Kind.HasStart) c.started = true;
        }
    }

    internal static void Deactivate(Component c, bool objectDeactivated)
    {
        // Runs before the enableRaised check, so a disabled component loses its coroutines too;
        // disabling only the component leaves them running.
        if (objectDeactivated) Engine.Current.Coroutines.StopAll(c);
        if (!c.enableRaised) return;
        c.enableRaised = false;
        Engine.Current.Dispatcher.Unregister(c);
        Guard(c, "OnDisable", static x => x.OnDisable());
    }

    internal static void EnabledChanged(Component c)
    {
        if (Engine.Current.deferDepth > 0) return;
        if (c.enabled) Activate(c);
        else Deactivate(c, objectDeactivated: false);
    }

    internal static void HierarchyActivationChanged(GameObject go, bool active)
    {
        // Only activation waits for the deferral to end; deactivation goes through at once.
        if (Engine.Current.deferDepth > 0 && active) return;
        Walk(go, active);
    }

    private static void Walk(GameObject go, bool active)
    {
        if (go.destroyed) return;
        // The handlers may add or remove components and children: the walk goes over copies, in
        // pooled arrays so that showing and hiding a control makes no garbage.
        var components = Copy(go.components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (active) Activate(components[i]); else Deactivate(components[i], objectDeactivated: true);
            }
        }
        finally { Return(components, n); }
        var children = Copy(go.transform.children, out n);
        try
        {
            for (int i = 0; i < n; i++)
                if (children[i].gameObject.activeSelf) Walk(children[i].gameObject, active);
        }
        finally { Return(children, n); }
    }

    private static T[] Copy<T>(List<T> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    private static void Return<T>(T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }

    internal static void MoveToScene(GameObject go, Scene? scene)
    {
        // Root lists are not touched here, so callers must update them.
        go.scene = scene;
        foreach (var child in go.transform.children) MoveToScene(child.gameObject, scene);
    }

    internal static void Guard(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception ex) { Log.Error($"{c.GetType().Name}.{hook} on '{c.gameObject?.name}': {ex}"); }
    }
}
