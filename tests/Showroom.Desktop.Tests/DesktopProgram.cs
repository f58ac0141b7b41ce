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

    public static Outcome Run(params string[] args)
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
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the program did not finish within {HangGuard}: {string.Join(' ', args)}");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    public static string ScratchFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "showroom-desktop-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
