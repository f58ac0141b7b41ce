using System.Runtime.InteropServices;

namespace Showroom.Platform;

/// <summary>
/// Keeps per-hook lists of the enabled components whose type overrides that hook, so idle
/// components cost nothing per frame. Lists change only between passes: additions wait in a
/// pending list, removals clear a flag and are compacted before the next pass.
/// </summary>
internal sealed class Dispatcher
{
    private readonly HookList<UpdateHook> update = new(DispatchFlags.Update, DispatchFlags.InUpdateList, "Update");
    private readonly HookList<FixedUpdateHook> fixedUpdate = new(DispatchFlags.FixedUpdate, DispatchFlags.InFixedUpdateList, "FixedUpdate");
    private readonly HookList<LateUpdateHook> lateUpdate = new(DispatchFlags.LateUpdate, DispatchFlags.InLateUpdateList, "LateUpdate");
    private readonly List<Component> startQueue = new();

    /// <summary>A hook as a type, so each list's loop calls its handler directly rather than through a delegate.</summary>
    private interface IHook { static abstract void Call(Component c); }
    private struct UpdateHook : IHook { public static void Call(Component c) => c.Update(); }
    private struct FixedUpdateHook : IHook { public static void Call(Component c) => c.FixedUpdate(); }
    private struct LateUpdateHook : IHook { public static void Call(Component c) => c.LateUpdate(); }

    public void Register(Component c)
    {
        var k = c.Kind;
        if (k.Handles(DispatchFlags.Update)) update.Add(c);
        if (k.Handles(DispatchFlags.FixedUpdate)) fixedUpdate.Add(c);
        if (k.Handles(DispatchFlags.LateUpdate)) lateUpdate.Add(c);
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

    private sealed class HookList<THook>(DispatchFlags listed, DispatchFlags held, string hookName) where THook : struct, IHook
    {
        private readonly List<Component> items = new();
        private readonly List<Component> pending = new();
        private bool needsCompact;
        private Predicate<Component>? unlisted;

        public void Add(Component c)
        {
            c.dispatch |= listed;
            if ((c.dispatch & held) == 0) { c.dispatch |= held; pending.Add(c); }
        }

        public void Remove(Component c)
        {
            if ((c.dispatch & listed) == 0) return;
            c.dispatch &= ~listed;
            needsCompact = true;
        }

        public void Run()
        {
            if (needsCompact)
            {
                // Made once: a lambda here would be a new delegate each time something leaves the list.
                items.RemoveAll(unlisted ??= c => { if ((c.dispatch & listed) != 0) return false; c.dispatch &= ~held; return true; });
                needsCompact = false;
            }
            if (pending.Count > 0)
            {
                foreach (var c in pending)
                {
                    if ((c.dispatch & listed) != 0) items.Add(c);
                    else c.dispatch &= ~held;
                }
                pending.Clear();
            }
            int n = items.Count;
            for (int next = 0; next < n;) next = RunFrom(next, n);
        }

        /// <summary>
        /// Calls the hook from <paramref name="start"/> on; returns where to go on after a throw.
        /// The checks read the component only: a listed component is in an active object of a
        /// scene, since deactivation, disabling and destruction take it off at once.
        /// </summary>
        private int RunFrom(int start, int n)
        {
            var span = CollectionsMarshal.AsSpan(items);
            var runs = listed | DispatchFlags.Live;
            int i = start;
            try
            {
                for (; i < n; i++)
                {
                    var c = span[i];
                    if ((c.dispatch & runs) != runs) continue;
                    THook.Call(c);
                }
                return n;
            }
            catch (Exception ex)
            {
                var c = span[i];
                Log.Error($"{c.GetType().Name}.{hookName} on '{c.gameObject.name}': {ex}");
                return i + 1;
            }
        }
    }
}
