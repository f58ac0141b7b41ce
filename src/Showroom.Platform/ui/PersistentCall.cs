namespace Showroom.Platform;

/// <summary>
/// One entry of an event list: an operation on a target scene object or component with a fixed
/// argument. The operation receives the target (and the event's value), so a copy of the entry
/// can point at another target.
/// </summary>
internal sealed class PersistentCall(object target, object? argument, Action<object, object?, object?> invoke)
{
    public object Target { get; } = target;
    public object? Argument { get; } = argument;
    public Action<object, object?, object?> Invoke { get; } = invoke;

    public bool TargetAlive => Target switch
    {
        Component c => c.IsAlive(),
        GameObject g => g.IsAlive(),
        _ => true,
    };

    public PersistentCall Remapped(Func<object?, object?> remap)
    {
        var target = remap(Target) ?? Target;
        var argument = Argument is GameObject or Component or Transform ? remap(Argument) : Argument;
        return new PersistentCall(target, argument, Invoke);
    }

    public void Run(object? value, string listName)
    {
        if (!TargetAlive) return;
        try { Invoke(Target, Argument, value); }
        catch (Exception ex) { Log.Error($"Event list {listName} call on '{NameOf(Target)}': {ex}"); }
    }

    private static string NameOf(object target) => target switch
    {
        Component c => $"{c.GetType().Name} on {c.gameObject?.name}",
        GameObject g => g.name,
        _ => target.ToString() ?? "?",
    };
}
