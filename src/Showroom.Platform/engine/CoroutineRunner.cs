using System.Collections;

namespace Showroom.Platform;

/// <summary>
/// Steps timed sequences once per frame after Update. A sequence runs its first step when
/// started; `yield return null` resumes it next frame, a wait resumes it once enough game time
/// has passed (none passes at time scale 0), a nested iterator runs inline, a yielded sequence
/// is waited for.
/// </summary>
public sealed class CoroutineRunner
{
    private const double Epsilon = 1e-6;
    private readonly Engine engine;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> added = new();

    internal CoroutineRunner(Engine engine) { this.engine = engine; }

    public int Count => running.Count + added.Count;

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

    internal void Stop(Coroutine co) => co.IsDone = true;

    internal void StopAll(Component owner, bool invokesOnly = false, bool includeInvokes = false)
    {
        foreach (var list in new[] { running, added })
            foreach (var co in list)
                if (co.owner == owner && (invokesOnly ? co.survivesDeactivation : includeInvokes || !co.survivesDeactivation)) co.IsDone = true;
    }

    internal void Resume()
    {
        if (added.Count > 0) { running.AddRange(added); added.Clear(); }
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            if (!co.owner.IsAlive()) { co.IsDone = true; continue; }
            if (!Ready(co)) continue;
            Step(co);
        }
        running.RemoveAll(static c => c.IsDone);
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
