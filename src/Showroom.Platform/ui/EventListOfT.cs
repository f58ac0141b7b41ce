namespace Showroom.Platform;

/// <summary>
/// An event list whose event carries a value (the new text, number or choice). An entry either
/// receives that value (<see cref="Add{C}(C, Action{C, T})"/>) or a fixed argument of its own;
/// copies and order behave as in <see cref="EventList"/>.
/// </summary>
public sealed class EventList<T> : IRemappable
{
    private readonly List<PersistentCall> calls = new();
    private readonly List<Action<T>> listeners = new();

    public string name = "";

    public int Count => calls.Count + listeners.Count;

    /// <summary>An entry that gets the event's value.</summary>
    public EventList<T> Add<TTarget>(TTarget target, Action<TTarget, T> call) where TTarget : class
    {
        calls.Add(new PersistentCall(target, null, (t, _, v) => call((TTarget)t, (T)v!)));
        return this;
    }

    /// <summary>An entry that ignores the value and calls with a fixed argument.</summary>
    public EventList<T> Add<TTarget, TArg>(TTarget target, Action<TTarget, TArg> call, TArg argument) where TTarget : class
    {
        calls.Add(new PersistentCall(target, argument, (t, a, _) => call((TTarget)t, (TArg)a!)));
        return this;
    }

    /// <summary>An entry that ignores the value.</summary>
    public EventList<T> Add<TTarget>(TTarget target, Action<TTarget> call) where TTarget : class
    {
        calls.Add(new PersistentCall(target, null, (t, _, _) => call((TTarget)t)));
        return this;
    }

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public void Clear() { calls.Clear(); listeners.Clear(); }

    public IEnumerable<object> Targets => calls.Select(c => c.Target);

    public void Invoke(T value)
    {
        if (Count == 0) return;
        foreach (var call in calls.ToArray()) call.Run(value, name);
        foreach (var listener in listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception ex) { Log.Error($"Event list {name} listener: {ex}"); }
        }
    }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new EventList<T> { name = name };
        foreach (var call in calls) copy.calls.Add(call.Remapped(remap));
        return copy;
    }
}
