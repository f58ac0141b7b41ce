namespace Showroom.Desktop.Tests;

/// <summary>A test that opens a real window: skipped with its reason when there is no X display, except in CI, where it must run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (!display && !ci) Skip = "No DISPLAY is set and this is not CI: run under a virtual screen (xvfb-run -a dotnet test) to open the window.";
    }
}
