/*
 * Runs the program on a private Xvfb screen and plays the user with xdotool. The constructor
 * starts the screen, learns its display number and only then starts the program there. Output
 * callbacks fill a list of lines, guarded by a lock on the list itself, which the waiting methods
 * and failure messages read. Input goes through Tool, which runs one xdotool process per action.
 */
using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The program on a virtual screen of its own, driven with real X input events (xdotool): key
/// presses and mouse clicks reach the window as a player's would. It waits for the program's
/// scene lines, and takes the program's own F12 screenshots.
/// </summary>
internal sealed class RealInputWindow : IDisposable
{
    public static readonly TimeSpan SceneWait = TimeSpan.FromSeconds(40);

    private readonly Process screen;
    private readonly Process program;
    private readonly List<string> lines = new();
    private readonly string display;

    public RealInputWindow(string dataDir, params string[] args)
    {
        DataDir = dataDir;
        // With -displayfd 1, Xvfb picks a free display number and writes it to standard output
        // once it is ready. Reading that line therefore both waits for the screen and names it:
        // "99" becomes ":99".
        screen = Start("Xvfb", null, "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp");
        var number = screen.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrWhiteSpace(number), "the virtual screen did not start");
        display = ":" + number!.Trim();

        var dll = Path.Combine(AppContext.BaseDirectory, "Showroom.Desktop.dll");
        program = Start(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", display, [dll, "--data-dir", dataDir, .. args]);
        // The callbacks run on other threads, and null data marks the end of a stream. The prefix
        // on error lines keeps them from equalling a scene line.
        program.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        program.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add("stderr: " + e.Data); };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
    }

    public string DataDir { get; }
    public string Output { get { lock (lines) return string.Join('\n', lines); } }

    public static bool ToolsInstalled => OnPath("xdotool") && OnPath("Xvfb");

    /// <summary>Waits until the program has loaded the scene <paramref name="count"/> times in all.</summary>
    public void WaitForScene(string scene, int count = 1)
    {
        var line = $"Scene \"{scene}\" loaded";
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < SceneWait)
        {
            // Whole lines are compared and counted from the program's start, so a count of 2 is
            // met by one earlier load plus one new one.
            lock (lines) if (lines.Count(l => l == line) >= count) return;
            Assert.False(program.HasExited, $"the program ended while waiting for {scene}:\n{Output}");
            Thread.Sleep(100);
        }
        Assert.Fail($"\"{scene}\" was not loaded {count} time(s) within {SceneWait}:\n{Output}");
    }

    public void Key(string key) => Tool("key", key);

    /// <summary>Press and release held apart, so the frame loop sees the button down.</summary>
    public void Click(int x, int y)
    {
        // The button events carry no position and act where the pointer is, so it must be moved
        // first.
        Tool("mousemove", x.ToString(), y.ToString());
        Tool("mousedown", "1");
        Thread.Sleep(120);
        Tool("mouseup", "1");
    }

    /// <summary>The program's own screenshot (F12) of what the window shows now.</summary>
    public string Screenshot()
    {
        var folder = Path.Combine(DataDir, "screenshots");
        // Counting before the key press keeps an older picture from being taken for the new one.
        int before = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Length : 0;
        Key("F12");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (Directory.Exists(folder))
            {
                // The last name in ordinal order is taken as the newest, so file names must sort
                // by the time they were taken.
                var files = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).ToArray();
                if (files.Length > before && Settled(files[^1])) return files[^1];
            }
            Thread.Sleep(100);
        }
        Assert.Fail("the screenshot key saved nothing:\n" + Output);
        return "";
    }

    public int WaitForExit(TimeSpan within)
    {
        Assert.True(program.WaitForExit(within), "the program did not end:\n" + Output);
        // The timed wait can return before the output callbacks have finished; the call without a
        // limit also waits for those, so Output is complete afterwards.
        program.WaitForExit();
        return program.ExitCode;
    }

    private static bool Settled(string path)
    {
        // A picture still being written fails to load, by exception or failed assertion. Either
        // counts as not ready, and Screenshot polls again.
        try { return new FileInfo(path).Length > 0 && PngImage.Load(path).Width > 0; }
        catch (Exception) { return false; }
    }

    private void Tool(params string[] args)
    {
        using var p = Start("xdotool", display, args);
        p.WaitForExit();
        // Leaves the program time to handle the event before the next one is sent.
        Thread.Sleep(150);
    }

    private static Process Start(string file, string? display, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        // Xvfb is started with null, as it provides a display and needs none.
        if (display != null) info.Environment["DISPLAY"] = display;
        return Process.Start(info)!;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    public void Dispose()
    {
        // The program goes first, while the screen it draws on still exists.
        if (!program.HasExited) program.Kill(entireProcessTree: true);
        program.Dispose();
        if (!screen.HasExited) screen.Kill();
        screen.WaitForExit();
        screen.Dispose();
    }
}
