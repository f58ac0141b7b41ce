using System.Collections;

namespace Showroom.Platform;

/// <summary>
/// Steps timed sequences once per frame after Update. A sequence runs its first step when
/// started; `yield return null` resumes it next frame, a wait resumes it once enough game time
/// has passed (none passes at time scale 0), a nested iterator runs inline, a yielded sequence
/// is waited for. The times each sequence waits for sit in one array beside it, so a frame in
/// which most sequences are still waiting reads that array and nothing else.
/// </summary>
public sealed class CoroutineRunner
{
    private const double Epsilon = 1e-6;
    private readonly Engine engine;
    private readonly List<Coroutine> added = new();
    private Slot[] slots = new Slot[64];
    private int count;
    private bool stoppedSinceCompact;

    /// <summary>A running sequence with copies of the frame and times it waits for.</summary>
    private struct Slot
    {
        public Coroutine co;
        public int readyFrame;
        public double resumeAt, resumeAtUnscaled;
    }

    internal CoroutineRunner(Engine engine) { this.engine = engine; }

    public int Count => count + added.Count;

    internal Coroutine Start(Component owner, IEnumerator routine, bool survivesDeactivation = false)
    {
        var co = new Coroutine(owner, routine, survivesDeactivation);
        if (!owner.IsAlive() || (!survivesDeactivation && !owner.gameObject.activeInHierarchy))
        {
            Log.Error($"Sequence of {owner.GetType().Name} not started: '{owner.gameObject?.name}' is inactive or destroyed.");
            co.IsDone = true;
            return co;
        }
        Step(co);
        if (!co.IsDone) added.Add(co);
        return co;
    }

    internal void Stop(Coroutine co) { co.IsDone = true; stoppedSinceCompact = true; }

    internal void StopAll(Component owner, bool invokesOnly = false, bool includeInvokes = false)
    {
        for (int i = 0; i < count; i++) StopIfOwned(slots[i].co);
        foreach (var co in added) StopIfOwned(co);

        void StopIfOwned(Coroutine co)
        {
            if (co.owner == owner && (invokesOnly ? co.survivesDeactivation : includeInvokes || !co.survivesDeactivation)) Stop(co);
        }
    }

    internal void Resume()
    {
        foreach (var co in added) if (!co.IsDone) Append(co);
        added.Clear();
        var t = engine.Time;
        int frame = t.frameCount;
        double now = t.timeExact + Epsilon, nowUnscaled = t.unscaledTimeExact + Epsilon;
        bool anyDone = false;
        // Sequences started during this pass wait in `added`, so the array does not move under it.
        int n = count;
        for (int i = 0; i < n; i++)
        {
            ref var slot = ref slots[i];
            if (frame < slot.readyFrame || now < slot.resumeAt || nowUnscaled < slot.resumeAtUnscaled) continue;
            var co = slot.co;
            if (co.IsDone) { anyDone = true; continue; }
            // Destroying an owner stops its sequences at once; this catches any other way it went.
            if (!co.owner.IsAlive()) { co.IsDone = true; anyDone = true; continue; }
            if (!Ready(co)) continue;
            Step(co);
            if (co.IsDone) { anyDone = true; continue; }
            slot.readyFrame = co.readyFrame;
            slot.resumeAt = co.resumeAt;
            slot.resumeAtUnscaled = co.resumeAtUnscaled;
        }
        if (anyDone || stoppedSinceCompact) Compact();
    }

    private void Append(Coroutine co)
    {
        if (count == slots.Length) Array.Resize(ref slots, count * 2);
        slots[count++] = new Slot { co = co, readyFrame = co.readyFrame, resumeAt = co.resumeAt, resumeAtUnscaled = co.resumeAtUnscaled };
    }

    /// <summary>Drops finished and stopped sequences, keeping the others in start order.</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
            if (!slots[i].co.IsDone) slots[kept++] = slots[i];
        Array.Clear(slots, kept, count - kept);
        count = kept;
        stoppedSinceCompact = false;
    }

    private bool Ready(Coroutine co)
    {
        var t = engine.Time;
        if (t.frameCount < co.readyFrame) return false;
        if (t.timeExact + Epsilon < co.resumeAt) return false;
        if (t.unscaledTimeExact + Epsilon < co.resumeAtUnscaled) return false;
        if (co.waitingFor != null && !co.waitingFor.IsDone) return false;
        if (co.waitCondition != null && !co.waitCondition()) return false;
        return true;
    }

    private void Step(Coroutine co)
    {
        co.waitingFor = null; co.waitCondition = null;
        co.resumeAt = co.resumeAtUnscaled = double.NegativeInfinity;
        var t = engine.Time;
        while (!co.IsDone)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Error($"Sequence of {co.owner.GetType().Name} on '{co.owner.gameObject?.name}' failed: {ex}");
                co.IsDone = true;
                return;
            }
            if (co.IsDone) return;
            if (!moved)
            {
                co.stack.Pop();
                if (co.stack.Count == 0) { co.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null: co.readyFrame = t.frameCount + 1; return;
                case WaitForSeconds w: co.resumeAt = t.timeExact + w.seconds; co.readyFrame = t.frameCount + 1; return;
                case WaitForSecondsRealtime w: co.resumeAtUnscaled = t.unscaledTimeExact + w.seconds; co.readyFrame = t.frameCount + 1; return;
                case WaitUntil w: co.waitCondition = w.condition; co.readyFrame = t.frameCount + 1; return;
                case Coroutine other: co.waitingFor = other; return;
                case IEnumerator nested: co.stack.Push(nested); continue;
                default: co.readyFrame = t.frameCount + 1; return;
            }
        }
    }
}
