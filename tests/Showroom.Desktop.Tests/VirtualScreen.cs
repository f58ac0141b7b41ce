using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>
/// A virtual screen of its own, for a test that drives a window with real input events: no other
/// window shares it, so keyboard focus and the pointer stay with the program under test.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    private VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public string Display { get; }

    public static VirtualScreen Start()
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(line.Result, out _), "the virtual screen did not start");
        return new VirtualScreen(server, ":" + line.Result);
    }

    /// <summary>Runs xdotool on this screen and waits for it.</summary>
    public string Tool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Display;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    /// <summary>Moves the game's window to the top left corner, so window and screen coordinates agree, and gives it the keyboard.</summary>
    public void FocusGameWindow()
    {
        var window = Tool("search", "--sync", "--name", "^Showroom$").Split('\n')[0];
        Tool("windowmove", window, "0", "0");
        Tool("windowfocus", "--sync", window);
    }

    /// <summary>A key press held long enough for a program drawing few frames a second to see it down.</summary>
    public void Tap(string key) => Hold(key, PressMs);

    public const int PressMs = 300;

    public void Hold(string key, int ms)
    {
        Tool("keydown", key);
        Thread.Sleep(ms);
        Tool("keyup", key);
    }

    /// <summary>Holds a key down until <paramref name="done"/> holds, failing with <paramref name="what"/> after the timeout.</summary>
    public void HoldUntil(string key, Func<bool> done, TimeSpan timeout, Func<string> what)
    {
        var clock = Stopwatch.StartNew();
        Tool("keydown", key);
        try
        {
            while (!done())
            {
                Assert.True(clock.Elapsed < timeout, $"held {key} for {timeout}: {what()}");
                Thread.Sleep(50);
            }
        }
        finally { Tool("keyup", key); }
    }

    public void Click(float x, float y)
    {
        Tool("mousemove", ((int)x).ToString(), ((int)y).ToString());
        Thread.Sleep(200);
        Tool("mousedown", "1");
        Thread.Sleep(PressMs);
        Tool("mouseup", "1");
    }

    public void Dispose()
    {
        try { server.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        server.Dispose();
    }
}
