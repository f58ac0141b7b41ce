using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>The program running in a window of a virtual screen, with its console lines collected as they come.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private int read;
    public readonly List<string> Notes = new();

    private RunningGame(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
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

    private void Add(string? line)
    {
        if (line == null) return;
        lock (lines) lines.Add(line);
    }

    private string All() { lock (lines) return string.Join('\n', lines); }

    public int Count(string text) { lock (lines) return lines.Count(l => l.Contains(text, StringComparison.Ordinal)); }

    public void WaitFor(string text, int times = 1)
    {
        var clock = Stopwatch.StartNew();
        while (Count(text) < times)
        {
            Assert.False(process.HasExited, $"the program ended before \"{text}\":\n{All()}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"no \"{text}\" within a minute:\n{All()}");
            Thread.Sleep(50);
        }
    }

    /// <summary>The first line after the one the last call returned that starts with <paramref name="prefix"/>.</summary>
    public string WaitForLine(string prefix, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            lock (lines)
            {
                while (read < lines.Count)
                {
                    var line = lines[read++];
                    if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
                }
            }
            Thread.Sleep(50);
        }
        Assert.Fail($"no line starting \"{prefix}\" within {timeout}; seen:\n{All()}");
        return "";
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
