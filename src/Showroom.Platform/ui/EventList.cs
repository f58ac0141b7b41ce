namespace Showroom.Platform;

/// <summary>
/// Calls of operations on scene components with fixed arguments, set up by the scene data and run
/// in the order they were added; an empty list does nothing. Entries added with
/// <see cref="Add{T}(T, Action{T})"/> belong to the scene data: Instantiate copies them, pointing
/// at the copy's objects where the target lies inside the copied tree. Listeners added from code
/// (<see cref="AddListener"/>) stay with the list they were added to. A call whose target was
/// destroyed is skipped; a call that throws is logged and the rest still run.
/// </summary>
public sealed class EventList : IRemappable
{
    private readonly List<PersistentCall> calls = new();
    private readonly List<Action> listeners = new();

    public string name = "";

    public int Count => calls.Count + listeners.Count;

    public EventList Add<T>(T target, Action<T> call) where T : class
    {
        calls.Add(new PersistentCall(target, null, (t, _, _) => call((T)t)));
        return this;
    }

    public EventList Add<T, TArg>(T target, Action<T, TArg> call, TArg argument) where T : class
    {
        calls.Add(new PersistentCall(target, argument, (t, a, _) => call((T)t, (TArg)a!)));
        return this;
    }

    /// <summary>Adds switching <paramref name="target"/> on.</summary>
    public EventList SwitchOn(GameObject target) => Add(target, static go => go.SetActive(true));

    /// <summary>Adds switching <paramref name="target"/> off.</summary>
    public EventList SwitchOff(GameObject target) => Add(target, static go => go.SetActive(false));

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();
    public void Clear() { calls.Clear(); listeners.Clear(); }

    /// <summary>The target of each scene-data entry, in order (what a copy points at).</summary>
    public IEnumerable<object> Targets => calls.Select(c => c.Target);

    public void Invoke()
    {
        if (Count == 0) return;
        foreach (var call in calls.ToArray()) call.Run(null, name);
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) { Log.Error($"Event list {name} listener: {ex}"); }
        }
    }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new EventList { name = name };
        foreach (var call in calls) copy.calls.Add(call.Remapped(remap));
        return copy;
    }
}
