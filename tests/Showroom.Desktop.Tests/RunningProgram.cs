/*
 * Starts the program on a given X display and merges its output and error streams into one queue
 * of lines for a test to consume. Callbacks add to the queue, and WaitForLine takes lines out and
 * records them in seen. Each line is examined once, so waits must follow the order in which the
 * program prints.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>The built program running on a given display while the test reads its output line by line.</summary>
internal sealed class RunningProgram : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// The collection passes lines safely from the callback threads to the waiting test; seen is
    /// filled only by WaitForLine and has no lock.
    /// </summary>
    private readonly BlockingCollection<string> lines = new();
    private readonly List<string> seen = new();

    public RunningProgram(string display, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Showroom.Desktop.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.Environment["DISPLAY"] = display;
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Seen => seen;

    /// <summary>The first line from now on that starts with <paramref name="prefix"/>.</summary>
    public string WaitForLine(string prefix, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            // Waiting in slices of 200 ms lets the loop check its deadline even when nothing is
            // printed.
            if (!lines.TryTake(out var line, TimeSpan.FromMilliseconds(200))) continue;
            // Lines that do not match are used up too: after waiting for B through A, B, a later
            // wait cannot find A.
            seen.Add(line);
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
        }
        Assert.Fail($"no line starting \"{prefix}\" within {timeout}; seen:\n{string.Join('\n', seen)}");
        return "";
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
        process.Dispose();
    }
}
