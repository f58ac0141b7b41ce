using System.Runtime.ExceptionServices;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Start work run on a thread of its own while the main thread opens the window, handed over by
/// <see cref="Join"/>: the work's result, or its exception thrown again on the joining thread with
/// the worker's stack, so a failure there reaches the crash report as one on the main thread does.
/// The engine the work left current (made there, or half made when it failed) becomes current on
/// the joining thread, which runs it from then on. A thread of its own rather than the pool's, so
/// nothing else ever runs where that engine was current.
/// </summary>
internal sealed class StartWorker<T>
{
    private readonly Thread thread;
    private T? result;
    private ExceptionDispatchInfo? failure;
    private Engine? engine;

    public StartWorker(string name, Func<T> work)
    {
        thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception ex) { failure = ExceptionDispatchInfo.Capture(ex); }
            finally { engine = Engine.CurrentOrNull; }
        }) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Waits for the work; the engine it made is current on this thread afterwards.</summary>
    public T Join()
    {
        thread.Join();
        engine?.MakeCurrent();
        failure?.Throw();
        return result!;
    }
}
