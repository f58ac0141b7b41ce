using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>The program running in a window of a virtual screen, with its console lines collected as they come.</summary>
internal sealed class RunningGame : IDisposable
{
    /// <summary>Generous: a loaded machine runs the program at a few frames a second.</summary>
    public static readonly TimeSpan LineWait = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly string dataDir;
    private readonly List<string> lines = new();
    private readonly List<double> arrived = new();
    private int read;
    public readonly List<string> Notes = new();

    private RunningGame(Process process, string dataDir)
    {
        this.process = process;
        this.dataDir = dataDir;
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts the program on the screen with a data folder, logging verbosely, and the given options.</summary>
    public static RunningGame Start(VirtualScreen screen, string dir, params string[] options) => Start(screen, null, dir, options);

    /// <summary>As <see cref="Start(VirtualScreen, string, string[])"/>, playing its sound into <paramref name="sink"/>.</summary>
    public static RunningGame Start(VirtualScreen screen, SoundSink? sink, string dir, params string[] options) => Start(screen, sink, null, dir, options);

    /// <summary>As <see cref="Start(VirtualScreen, string, string[])"/>, started from <paramref name="workingFolder"/> as a player's shell would.</summary>
    public static RunningGame StartIn(string workingFolder, VirtualScreen screen, string dir, params string[] options) => Start(screen, null, workingFolder, dir, options);

    private static RunningGame Start(VirtualScreen screen, SoundSink? sink, string? workingFolder, string dir, string[] options)
    {
        var info = DesktopProgram.StartInfo(new[] { "--data-dir", dir, "--frames", "20000", "--verbose" }.Concat(options));
        info.Environment["DISPLAY"] = screen.Display;
        if (workingFolder != null) info.WorkingDirectory = workingFolder;
        sink?.Route(info);
        return new RunningGame(Process.Start(info)!, dir);
    }

    private void Add(string? line)
    {
        if (line == null) return;
        lock (lines)
        {
            lines.Add(line);
            arrived.Add(Clock.Now);
        }
    }

    /// <summary>When (test clock) each line containing <paramref name="text"/> arrived.</summary>
    public List<double> TimesOf(string text) => LinesWithTimes(text).Select(l => l.time).ToList();

    /// <summary>Each line containing <paramref name="text"/>, with when it arrived (test clock).</summary>
    public List<(string line, double time)> LinesWithTimes(string text)
    {
        lock (lines) return lines.Select((l, i) => (l, arrived[i])).Where(x => x.l.Contains(text, StringComparison.Ordinal)).ToList();
    }

    public string Output { get { lock (lines) return string.Join('\n', lines); } }

    public bool Seen(string text) => Count(text) > 0;

    public int LineCount { get { lock (lines) return lines.Count; } }

    public int Count(string text) { lock (lines) return lines.Count(l => l.Contains(text, StringComparison.Ordinal)); }

    public void WaitFor(string text, int times = 1)
    {
        var clock = Stopwatch.StartNew();
        while (Count(text) < times)
        {
            Assert.False(process.HasExited, $"the program ended before \"{text}\":\n{Output}");
            Assert.True(clock.Elapsed < LineWait, $"no \"{text}\" within {LineWait}:\n{Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Waits until one of the texts is logged after the first <paramref name="after"/> lines, and returns it.</summary>
    public string WaitForAny(int after, params string[] texts)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            lock (lines)
            {
                var hit = lines.Skip(after).SelectMany(l => texts.Where(t => l.Contains(t, StringComparison.Ordinal))).FirstOrDefault();
                if (hit != null) return hit;
            }
            var wanted = string.Join(" or ", texts.Select(t => $"\"{t}\""));
            Assert.False(process.HasExited, $"the program ended before {wanted}:\n{Output}");
            Assert.True(clock.Elapsed < LineWait, $"no {wanted} within {LineWait}:\n{Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Holds a key down until the program logs <paramref name="text"/>.</summary>
    public void HoldUntil(VirtualScreen screen, string key, string text) =>
        screen.HoldUntil(key, () => Seen(text), LineWait, () => $"no \"{text}\":\n{Output}");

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
        Assert.Fail($"no line starting \"{prefix}\" within {timeout}; seen:\n{Output}");
        return "";
    }

    /// <summary>Waits until the scene has been loaded <paramref name="times"/> times in all.</summary>
    public void WaitForScene(string scene, int times = 1) => WaitFor($"Scene \"{scene}\" loaded", times);

    /// <summary>Takes a picture with the game's own screenshot key, waits until it is saved, and returns its file.</summary>
    public string Shot(VirtualScreen screen, string what)
    {
        int before = Count("Screenshot saved to");
        screen.Tap("F12");
        WaitFor("Screenshot saved to", before + 1);
        Notes.Add(what);
        return Directory.GetFiles(Path.Combine(dataDir, "screenshots"), "*.png").Order(StringComparer.Ordinal).Last();
    }

    /// <summary>The exit code once the program has ended by itself.</summary>
    public int WaitForExit(TimeSpan within)
    {
        Assert.True(process.WaitForExit(within), "the program did not end:\n" + Output);
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit(5000);
        process.Dispose();
    }
}
