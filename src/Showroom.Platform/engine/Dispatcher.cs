namespace Showroom.Platform;

/// <summary>
/// Keeps per-hook lists of the enabled components whose type overrides that hook, so idle
/// components cost nothing per frame. Lists change only between passes: additions wait in a
/// pending list, removals clear a flag and are compacted before the next pass.
/// </summary>
internal sealed class Dispatcher
{
    private readonly HookList update = new(1, static c => c.Update(), "Update");
    private readonly HookList fixedUpdate = new(2, static c => c.FixedUpdate(), "FixedUpdate");
    private readonly HookList lateUpdate = new(4, static c => c.LateUpdate(), "LateUpdate");
    private readonly List<Component> startQueue = new();

    public void Register(Component c)
    {
        var k = c.Kind;
        if (k.HasUpdate) update.Add(c);
        if (k.HasFixedUpdate) fixedUpdate.Add(c);
        if (k.HasLateUpdate) lateUpdate.Add(c);
    }

    public void Unregister(Component c)
    {
        update.Remove(c); fixedUpdate.Remove(c); lateUpdate.Remove(c);
    }

    public void QueueStart(Component c) => startQueue.Add(c);

    /// <summary>Runs Start of every queued component that is still active and enabled; later ones wait for re-enabling.</summary>
    public void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var c in batch)
            {
                c.startQueued = false;
                if (c.started || !c.isActiveAndEnabled) continue;
                c.started = true;
                Lifecycle.Guard(c, "Start", static x => x.Start());
            }
        }
    }

    public void RunUpdate() => update.Run();
    public void RunFixedUpdate() => fixedUpdate.Run();
    public void RunLateUpdate() => lateUpdate.Run();

    public int UpdateCount => update.Count;

    private sealed class HookList(int bit, Action<Component> call, string hookName)
    {
        private readonly List<Component> items = new();
        private readonly List<Component> pending = new();
        private bool needsCompact;

        public int Count => items.Count + pending.Count;

        public void Add(Component c)
        {
            bool present = (c.dispatchSlots & (bit << 8)) != 0;
            c.dispatchSlots |= bit;
            if (!present) { c.dispatchSlots |= bit << 8; pending.Add(c); }
        }

        public void Remove(Component c)
        {
            if ((c.dispatchSlots & bit) == 0) return;
            c.dispatchSlots &= ~bit;
            needsCompact = true;
        }

        public void Run()
        {
            if (needsCompact)
            {
                items.RemoveAll(c => { if ((c.dispatchSlots & bit) != 0) return false; c.dispatchSlots &= ~(bit << 8); return true; });
                needsCompact = false;
            }
            if (pending.Count > 0)
            {
                foreach (var c in pending)
                {
                    if ((c.dispatchSlots & bit) != 0) items.Add(c);
                    else c.dispatchSlots &= ~(bit << 8);
                }
                pending.Clear();
            }
            int n = items.Count;
            for (int i = 0; i < n; i++)
            {
                var c = items[i];
                if ((c.dispatchSlots & bit) == 0 || !c.started || !c.isActiveAndEnabled) continue;
                try { call(c); }
                catch (Exception ex) { Log.Error($"{c.GetType().Name}.{hookName} on '{c.gameObject.name}': {ex}"); }
            }
        }
    }
}
