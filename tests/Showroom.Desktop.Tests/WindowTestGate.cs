namespace Showroom.Desktop.Tests;

/// <summary>Window tests need an X display; without one they are skipped with a reason, except in CI, where they must run.</summary>
internal static class WindowTestGate
{
    public static string? SkipReason
    {
        get
        {
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            bool ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
            return display || ci ? null : "No DISPLAY is set and this is not CI: run under a virtual screen (xvfb-run -a dotnet test) to open the window.";
        }
    }
}
