/*
 * Checks what a StartWorker hands over when it is joined: the work's value or its own exception,
 * and with it any engine the work made, which becomes the current one on the joining thread. Each
 * test joins the worker, then looks at Engine.CurrentOrNull; the engine is disposed before its
 * scratch folder is deleted.
 */
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>Start work done on a worker while the window opens is handed to the main thread whole, its engine and its failures included.</summary>
public sealed class StartWorkerTests
{
    [Fact]
    public void The_engine_the_work_made_runs_on_the_joining_thread_and_logs_into_its_own_log()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var worker = new StartWorker<Engine>("test", () =>
            {
                // Not disposed here: the engine leaves through the return value, and the using at
                // the join owns it from then on.
                var made = new Engine(new EngineOptions { DataPath = dir });
                Log.Info("made on the worker");
                return made;
            });
            using var engine = worker.Join();
            Assert.Same(engine, Engine.CurrentOrNull);
            Log.Info("logged after the join");
            Assert.Equal(["made on the worker", "logged after the join"], engine.Log.Lines.Select(l => l.Text).TakeLast(2));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>What the crash report gets: the worker's own exception with its stack, and the half-made engine, whose log goes in the report.</summary>
    [Fact]
    public void A_failure_on_the_worker_is_thrown_by_the_join_with_its_stack_and_leaves_its_engine_current()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var failure = new InvalidOperationException("broke while starting");
            // Kept in a local because Join throws instead of returning, and the test must still
            // reach the engine to dispose it.
            Engine? made = null;
            var worker = new StartWorker<int>("test", () =>
            {
                made = new Engine(new EngineOptions { DataPath = dir });
                Log.Info("before the failure");
                return FailOnTheWorker(failure);
            });
            var thrown = Assert.Throws<InvalidOperationException>(() => worker.Join());
            using var engine = made!;
            Assert.Same(failure, thrown);
            // Throwing the same object again with a plain throw statement would restart its stack
            // trace at the join and lose this method's name.
            Assert.Contains(nameof(FailOnTheWorker), thrown.StackTrace);
            Assert.Same(engine, Engine.CurrentOrNull);
            var report = CrashReport.Compose(thrown, engine.Log.Lines, DateTime.UtcNow);
            Assert.Contains("before the failure", report);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Work_that_makes_no_engine_leaves_the_joining_threads_engine_current()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            using var engine = new Engine(new EngineOptions { DataPath = dir });
            // With no engine to hand over, the join must return the 42 without replacing the
            // current engine by null.
            Assert.Equal(42, new StartWorker<int>("test", () => 42).Join());
            Assert.Same(engine, Engine.CurrentOrNull);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static int FailOnTheWorker(Exception failure) => throw failure;
}
