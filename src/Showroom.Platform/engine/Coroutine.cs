/*
 * Keeps one sequence's state between the steps CoroutineRunner takes: the iterators still to
 * finish, innermost on top, and what it waits for.
 */
using System.Collections;

namespace Showroom.Platform;

/// <summary>A running timed sequence, owned by the component that started it.</summary>
public sealed class Coroutine
{
    internal readonly Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly bool survivesDeactivation;
    internal int readyFrame;
    /// <summary>
    /// Negative infinity is earlier than any clock reading, so an unset time never holds the
    /// sequence back.
    /// </summary>
    internal double resumeAt = double.NegativeInfinity;
    internal double resumeAtUnscaled = double.NegativeInfinity;
    internal Coroutine? waitingFor;
    internal Func<bool>? waitCondition;

    internal Coroutine(Component owner, IEnumerator routine, bool survivesDeactivation)
    {
        this.owner = owner;
        this.survivesDeactivation = survivesDeactivation;
        stack.Push(routine);
    }

    public bool IsDone { get; internal set; }
}
