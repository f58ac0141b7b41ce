using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Showroom.Bench;

/// <summary>
/// A program of ours or the bare baseline run as a fresh process with a frame log: the time from
/// its start to its first logged frame, its logged frames, and its peak memory, read from /proc
/// while it runs.
/// </summary>
internal sealed class ChildProcess
{
    private static readonly Lazy<string> published = new(Publish);

    /// <summary>
    /// The game as it is shipped: published for this machine (with the project's compile settings,
    /// ahead-of-time code included) into a scratch folder once per run, or the program
    /// `SHOWROOM_BENCH_GAME` names.
    /// </summary>
    public static string GameProgram => Environment.GetEnvironmentVariable("SHOWROOM_BENCH_GAME") is { Length: > 0 } path ? path : published.Value;

    /// <summary>This benchmark program, which draws the bare baseline when started with <see cref="BareWindow.Argument"/>.</summary>
    public static string BenchProgram => Environment.ProcessPath!;

    public double StartMs { get; private set; } = double.NaN;
    public double PeakRssMib { get; private set; }
    public List<string[]> Frames { get; } = new();
    public int ExitCode { get; private set; }

    /// <summary>
    /// Runs the program until it exits, or until <paramref name="enough"/> says the frames logged
    /// so far suffice (then it is asked to quit by SIGTERM and waited for). <paramref name="watch"/>
    /// is shown the process id and the frames logged so far every time the log is read.
    /// </summary>
    public static ChildProcess Run(string program, IEnumerable<string> args, string frameLog, TimeSpan limit, Func<List<string[]>, bool>? enough = null, Action<int, List<string[]>>? watch = null)
    {
        var result = new ChildProcess();
        File.Delete(frameLog);
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null && !e.Data.StartsWith("ALSA lib", StringComparison.Ordinal)) Console.Error.WriteLine("# child: " + e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long read = 0;
        string partial = "";
        bool asked = false;
        while (!process.HasExited)
        {
            ReadPeak(process.Id, result);
            if (File.Exists(frameLog))
            {
                using var stream = new FileStream(frameLog, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                if (stream.Length > read)
                {
                    stream.Position = read;
                    var text = partial + new StreamReader(stream).ReadToEnd();
                    read = stream.Length;
                    int end = text.LastIndexOf('\n');
                    partial = text[(end + 1)..];
                    foreach (var line in text[..Math.Max(0, end)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    {
                        if (line.StartsWith("frame", StringComparison.Ordinal)) continue;
                        if (result.Frames.Count == 0) result.StartMs = clock.Elapsed.TotalMilliseconds;
                        result.Frames.Add(line.Split('\t'));
                    }
                }
            }
            watch?.Invoke(process.Id, result.Frames);
            if (!asked && (enough?.Invoke(result.Frames) == true || clock.Elapsed > limit))
            {
                asked = true;
                Signal(process.Id);
            }
            Thread.Sleep(result.Frames.Count == 0 ? 1 : 20);
        }
        process.WaitForExit();
        result.ExitCode = process.ExitCode;
        return result;
    }

    private static void ReadPeak(int pid, ChildProcess result)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var kib = double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                    result.PeakRssMib = Math.Max(result.PeakRssMib, kib / 1024.0);
                }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static void Signal(int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", pid.ToString(CultureInfo.InvariantCulture) }, UseShellExecute = false });
        kill?.WaitForExit();
    }

    private static string Publish()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Showroom.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException("the repository (Showroom.sln) is not above the benchmark; set SHOWROOM_BENCH_GAME to the game's program");
        var output = Path.Combine(Path.GetTempPath(), "showroom-bench-game");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "publish", Path.Combine(root.FullName, "src", "Showroom.Desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "false", "-o", output, "-nologo", "-v", "quiet" })
            info.ArgumentList.Add(a);
        Console.WriteLine($"# publishing the game to {output}");
        using var process = Process.Start(info)!;
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException("publishing the game failed: " + said);
        return Path.Combine(output, OperatingSystem.IsWindows() ? "Showroom.Desktop.exe" : "Showroom.Desktop");
    }

    public static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    public static string ScratchFolder(string what)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"showroom-bench-{what}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
