using System.Collections.Concurrent;
using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>The program running in a window of a virtual screen, with its console lines collected as they come.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();
    public readonly List<string> Notes = new();

    private RunningGame(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts the program on the screen with a data folder, logging verbosely, and the given options.</summary>
    public static RunningGame Start(VirtualScreen screen, string dir, params string[] options)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Showroom.Desktop.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.Environment["DISPLAY"] = screen.Display;
        foreach (var a in new[] { dll, "--data-dir", dir, "--frames", "20000", "--verbose" }.Concat(options)) info.ArgumentList.Add(a);
        return new RunningGame(Process.Start(info)!);
    }

    public int Count(string text) => lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void WaitFor(string text, int times = 1)
    {
        var clock = Stopwatch.StartNew();
        while (Count(text) < times)
        {
            Assert.False(process.HasExited, $"the program ended before \"{text}\":\n{string.Join('\n', lines)}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"no \"{text}\" within a minute:\n{string.Join('\n', lines)}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Takes a picture with the game's own screenshot key and waits until it is saved.</summary>
    public void Shot(VirtualScreen screen, string what)
    {
        int before = Count("Screenshot saved to");
        screen.Tap("F12");
        WaitFor("Screenshot saved to", before + 1);
        Notes.Add(what);
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit(5000);
        process.Dispose();
    }
}
