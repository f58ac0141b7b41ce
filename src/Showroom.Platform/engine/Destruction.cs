namespace Showroom.Platform;

/// <summary>
/// Destroy marks at once (the object is no longer alive and gets no further handlers but its
/// disable and destroy handlers); the object leaves its scene at the end of the frame.
/// </summary>
internal sealed class Destruction(Engine engine)
{
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<(GameObject obj, double due)> delayed = new();
    private readonly List<Component> componentStack = new();
    private readonly List<Transform> childStack = new();

    public void Destroy(GameObject obj, float delay)
    {
        if (obj.destroyed) return;
        if (delay > 0f) { delayed.Add((obj, engine.Time.timeExact + delay)); return; }
        if (obj.scene == null) { MarkTree(obj); return; }
        MarkTree(obj);
        objects.Add(obj);
    }

    public void Destroy(Component c)
    {
        if (c.destroyed) return;
        c.destroyed = true;
        engine.Coroutines.StopAll(c, includeInvokes: true);
        components.Add(c);
    }

    private void MarkTree(GameObject obj)
    {
        obj.destroyed = true;
        foreach (var c in obj.components) { c.destroyed = true; engine.Coroutines.StopAll(c, includeInvokes: true); }
        foreach (var child in obj.transform.children) MarkTree(child.gameObject);
    }

    public void Process()
    {
        if (delayed.Count > 0)
        {
            var now = engine.Time.timeExact + 1e-6;
            for (int i = delayed.Count - 1; i >= 0; i--)
                if (delayed[i].due <= now) { var o = delayed[i].obj; delayed.RemoveAt(i); Destroy(o, 0); }
        }
        while (components.Count > 0 || objects.Count > 0)
        {
            var cs = components.ToArray(); components.Clear();
            foreach (var c in cs) { Finish(c); c.gameObject.components.Remove(c); }
            var os = objects.ToArray(); objects.Clear();
            foreach (var o in os) { FinishTree(o); o.transform.DetachForDestroy(); }
        }
    }

    /// <summary>Tears down every root of a scene at once (a scene load).</summary>
    public void DestroyScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) { if (!root.destroyed) MarkTree(root); objects.Add(root); }
        Process();
    }

    /// <summary>
    /// Runs the disable and destroy handlers of an object and everything below it. The lists are
    /// copied before the handlers run (they may change them) into two stacks kept for the next
    /// tree: each call appends its own part and takes it off again, so nested calls never disturb it.
    /// </summary>
    private void FinishTree(GameObject o)
    {
        int first = componentStack.Count;
        componentStack.AddRange(o.components);
        int end = componentStack.Count;
        for (int i = first; i < end; i++) Finish(componentStack[i]);
        componentStack.RemoveRange(first, end - first);

        first = childStack.Count;
        childStack.AddRange(o.transform.children);
        end = childStack.Count;
        for (int i = first; i < end; i++) FinishTree(childStack[i].gameObject);
        childStack.RemoveRange(first, end - first);
    }

    private static void Finish(Component c)
    {
        if (c.enableRaised)
        {
            c.enableRaised = false;
            Engine.Current.Dispatcher.Unregister(c);
            Lifecycle.Guard(c, "OnDisable", static x => x.OnDisable());
        }
        if (c.awoken)
        {
            c.awoken = false;
            Lifecycle.Guard(c, "OnDestroy", static x => x.OnDestroy());
        }
    }
}
