using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>
/// A null sink of its own on the machine's sound server (PULSE_SERVER, which .ci/run starts), for
/// a test that listens to one program: the program is sent to it and its monitor is recorded, so
/// the other window tests running beside it are not heard. A null sink's monitor gives nothing
/// while nothing plays into it, so a stream of silence keeps it running: the recording is then
/// one unbroken line of time from its start.
/// </summary>
internal sealed class SoundSink : IDisposable
{
    private readonly string module;
    private readonly Process silence;

    private SoundSink(string name, string module)
    {
        Name = name;
        this.module = module;
        var info = new ProcessStartInfo("pacat") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--playback", "-d", name, "--raw", "--format=s16le", "--rate=44100", "--channels=2", "--latency-msec=20", "/dev/zero" })
            info.ArgumentList.Add(a);
        silence = Process.Start(info)!;
    }

    public string Name { get; }

    /// <summary>Why a sound test cannot run here, or null: it needs a window and a sound server, and in CI both must be there.</summary>
    public static string? SkipReason
    {
        get
        {
            if (WindowTestGate.SkipReason is { } window) return window;
            bool ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
            return ci || ServerAnswers() ? null
                : "No sound server answers (pactl info): start one as .ci/run does (source .ci/sound-server) to hear the game.";
        }
    }

    private static bool ServerAnswers()
    {
        try { return Pactl("info").code == 0; }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    public static SoundSink Start()
    {
        var name = "showroom-test-" + Guid.NewGuid().ToString("N")[..8];
        var (code, output) = Pactl("load-module", "module-null-sink", $"sink_name={name}", "rate=44100", "channels=2");
        Assert.True(code == 0, $"no null sink could be made: {output}");
        return new SoundSink(name, output.Trim());
    }

    /// <summary>Sends a program started with this to the sink.</summary>
    public void Route(ProcessStartInfo info) => info.Environment["PULSE_SINK"] = Name;

    public SoundRecorder Record() => SoundRecorder.Start(Name + ".monitor");

    private static (int code, string output) Pactl(params string[] args)
    {
        var info = new ProcessStartInfo("pactl") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        if (!p.WaitForExit(10000)) { p.Kill(); return (-1, "pactl did not answer"); }
        return (p.ExitCode, output);
    }

    public void Dispose()
    {
        try { if (!silence.HasExited) silence.Kill(); } catch (InvalidOperationException) { }
        silence.WaitForExit(5000);
        silence.Dispose();
        Pactl("unload-module", module);
    }
}
