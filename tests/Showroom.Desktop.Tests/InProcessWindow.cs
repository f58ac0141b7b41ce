namespace Showroom.Desktop.Tests;

/// <summary>The tests that open raylib's window inside the test process: it has one window, so they run one after another.</summary>
public static class InProcessWindow
{
    public const string Name = "in-process window";
}
