namespace Showroom.Desktop.Tests;

/// <summary>A window test played with real X input events on a virtual screen of its own: it needs xdotool and Xvfb, which CI installs.</summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        bool ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        Skip = RealInputWindow.ToolsInstalled || ci ? null : "xdotool or Xvfb is not installed (apt-get install xdotool xvfb); they play this test's key presses.";
    }
}
