using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>
/// Starts the built program (copied beside the tests) as its own process and waits for it. The
/// program is the one the test project is named after: Showroom.Desktop for Showroom.Desktop.Tests,
/// Showroom.Samples for Showroom.Samples.Tests, which shares this file.
/// </summary>
internal static class DesktopProgram
{
    public static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(3);
    private static readonly string ProgramName = typeof(DesktopProgram).Assembly.GetName().Name!.Replace(".Tests", "", StringComparison.Ordinal);

    public sealed record Outcome(int ExitCode, string Output, string Errors);

    public static Outcome Run(params string[] args) => RunWithEnvironment(null, null, args);

    /// <summary>Runs the program with one environment variable set (none when <paramref name="name"/> is null).</summary>
    public static Outcome RunWithEnvironment(string? name, string? value, params string[] args)
    {
        using var running = Start(name, value, args);
        return running.Wait(args);
    }

    /// <summary>Starts the program and returns at once; its output is collected while it runs.</summary>
    public static Running Start(string? name, string? value, params string[] args)
    {
        var info = StartInfo(args);
        if (name != null) info.Environment[name] = value;
        return new Running(Process.Start(info)!);
    }

    /// <summary>How to start the built program with <paramref name="args"/>, its output redirected.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, ProgramName + ".dll");
        Assert.True(File.Exists(dll), $"the program is not built beside the tests: {dll}");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    public sealed class Running(Process process) : IDisposable
    {
        private readonly Task<string> output = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> errors = process.StandardError.ReadToEndAsync();

        public Process Process => process;

        /// <summary>Sends a POSIX signal (TERM, KILL) to the program.</summary>
        public void Signal(string name)
        {
            int number = name switch { "TERM" => 15, "KILL" => 9, _ => throw new ArgumentException($"no signal {name}") };
            if (kill(process.Id, number) != 0 && !process.HasExited) Assert.Fail($"signal {name} could not be sent");
        }

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        private static extern int kill(int pid, int signal);

        public Outcome Wait(params string[] args)
        {
            if (!process.WaitForExit(HangGuard))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"the program did not finish within {HangGuard}: {string.Join(' ', args)}");
            }
            return new Outcome(process.ExitCode, output.Result, errors.Result);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    public static string ScratchFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "showroom-desktop-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>With SHOWROOM_KEEP_SHOTS set to a folder, a test's picture is copied there under its name to be looked at.</summary>
    public static void KeepPicture(string name, string png)
    {
        var keep = Environment.GetEnvironmentVariable("SHOWROOM_KEEP_SHOTS");
        if (string.IsNullOrEmpty(keep)) return;
        Directory.CreateDirectory(keep);
        File.Copy(png, Path.Combine(keep, name + ".png"), overwrite: true);
    }
}
